using Engine.Input;

namespace Game.Autoplay;

/// <summary>
/// An input backend that hands the pointer to the autoplayer: the wrapped backend still supplies the keys and
/// text, while the position and the primary button come from <see cref="AutoPlayer.NextStep"/> every frame.
/// </summary>
public sealed class AutoInput : IInputBackend
{
    private readonly IInputBackend _inner;

    public AutoInput(IInputBackend inner, AutoPlayer player)
    {
        _inner = inner;
        Player = player;
    }

    public AutoPlayer Player { get; }

    public InputSample Sample()
    {
        var sample = _inner.Sample();
        var step = Player.NextStep();
        sample.PointerPosition = step.Position;
        sample.PrimaryHeld = step.Held;
        sample.SecondaryHeld = false;
        sample.IsTouch = false;
        return sample;
    }
}
