using Engine.Audio;

namespace Zombie.Entity.Zombies;

/// <summary>A pole runner that leaps over the first plant it meets.</summary>
public class Zombie2009 : ZombieEntity
{
    public AudioClip jumpSound;

    public override void InitBuild() { }
}
