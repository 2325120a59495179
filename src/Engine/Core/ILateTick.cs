namespace Engine.Core;

/// <summary>An engine component advanced after the tweens (animators, particle emitters, audio sources).</summary>
public interface ILateTick
{
    void LateTick(float deltaTime);
}
