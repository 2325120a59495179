using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>The settings of a particle burst, as data, applied to an emitter with <see cref="ApplyTo"/>.</summary>
public sealed record ParticlePreset(
    string Name,
    string SpritePath,
    int Burst,
    float MinLifetime, float MaxLifetime,
    float MinSpeed, float MaxSpeed,
    float Direction, float Spread,
    float Gravity,
    float StartSize, float EndSize,
    Color StartColor, Color EndColor,
    float MaxRotationSpeed = 0f)
{
    /// <summary>Copies the settings onto <paramref name="emitter"/>, its sprite loaded from <paramref name="resources"/>.</summary>
    public void ApplyTo(ParticleEmitter emitter, ResourceRegistry resources)
    {
        emitter.Sprite = SpritePath == null ? null : resources.Load<Sprite>(SpritePath);
        emitter.Burst = Burst;
        emitter.Rate = 0;
        emitter.MinLifetime = MinLifetime;
        emitter.MaxLifetime = MaxLifetime;
        emitter.MinSpeed = MinSpeed;
        emitter.MaxSpeed = MaxSpeed;
        emitter.Direction = Direction;
        emitter.Spread = Spread;
        emitter.Gravity = Gravity;
        emitter.StartSize = StartSize;
        emitter.EndSize = EndSize;
        emitter.StartColor = StartColor;
        emitter.EndColor = EndColor;
        emitter.MinRotationSpeed = -MaxRotationSpeed;
        emitter.MaxRotationSpeed = MaxRotationSpeed;
        emitter.SortingOrder = 500;
        emitter.DestroyWhenDone = true;
    }
}
