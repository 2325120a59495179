namespace Engine.Input;

/// <summary>Reports the device state once per frame.</summary>
public interface IInputBackend
{
    InputSample Sample();
}
