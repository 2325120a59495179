using Engine.Audio;

namespace Zombie.Entity.Zombies;

/// <summary>Changes lanes when it sees a plant bullet coming, while it wears its equipment.</summary>
public class Zombie2006 : ZombieEntity
{
    public AudioClip eatGarlicSound;

    public override void InitBuild() { }
}
