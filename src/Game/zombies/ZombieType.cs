/*
 * Tells bosses from other zombies; BossZombie.OnStart sets Boss.
 */
namespace Zombie.Enum;

public enum ZombieType
{
    Normal = 0,
    Boss = 1,
}
