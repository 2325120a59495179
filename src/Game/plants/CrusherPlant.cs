using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Grass.Manager;
using PlantBullet.Entity;
using Zombie.Entity;
using static Plant.Entity.LevelledPlantRules;

namespace Plant.Entity;

/// <summary>
/// A close-range crusher: the first zombie of its row within one column sets which way it leaps; at the end of
/// the leap it leaves its crush bullet there and is gone. It acts once.
/// </summary>
public abstract class CrusherPlant : PlantEntity
{
    public float attack = 1800f;
    public GameObject bulletPrefab;
    public AudioClip seeZombieSound;

    private bool _leftAttack;
    private bool _rightAttack;
    private bool _middleAttack;
    private bool _flag;

    public override void InitBuild() { }

    protected override bool OnCondition()
    {
        if (rowIndex == -1 || _flag || GrassManager.Instance == null) return false;
        foreach (var obj in GrassManager.Instance.grassEntity.grassZombieList[rowIndex].zombieObjList)
        {
            var column = obj.GetComponent<ZombieEntity>()?.columnIndex ?? -1;
            if (column == -1 || columnIndex == -1 || Math.Abs(column - columnIndex) >= 2) continue;
            _leftAttack = column < columnIndex;
            _rightAttack = column > columnIndex;
            _middleAttack = column == columnIndex;
            AudioManager.Instance?.PlayOneShot(seeZombieSound, AudioManager.UseEffectVolume, 0, 1);
            _flag = true;
            return true;
        }
        return false;
    }

    protected override void OnEffect()
    {
        BeforeLeap();
        var leap = _middleAttack ? "AttackMiddle" : _rightAttack ? "AttackRight" : "AttackLeft";
        PlayAnimator(leap, Crush);
    }

    /// <summary>Runs as the leap starts.</summary>
    protected virtual void BeforeLeap() { }

    /// <summary>Runs at the end of the leap, before the crush bullet is left.</summary>
    protected virtual void BeforeCrush() { }

    /// <summary>Gives the kind's own crush bullet the column it goes to.</summary>
    protected abstract void SetUp(PlantBulletEntity bullet, bool left, bool right, bool middle);

    private void Crush()
    {
        BeforeCrush();
        if (bulletPrefab != null && Instantiate(bulletPrefab, Transform.Position).GetComponent<PlantBulletEntity>() is { } bullet)
        {
            bullet.attack = attack;
            bullet.effectRowIndex = rowIndex;
            SetUp(bullet, _leftAttack, _rightAttack, _middleAttack);
        }
        Log(this, "攻击");
        Death(true);
    }
}
