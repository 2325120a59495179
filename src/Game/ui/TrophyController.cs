using System.Numerics;
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Tweening;
using Grass.Manager;
using Hand;
using Zombie.Entity;

namespace FGUI.Controller;

/// <summary>
/// The trophy the final boss drops. Clicking it kills every zombie on the lawn's rows, then it flies to the
/// middle of the lawn, growing, and opens the victory box; it stays there, large, behind the box.
/// </summary>
public sealed class TrophyController : Component
{
    public const float FlyTime = 3f;
    public const float ShownScale = 5f;
    public static readonly Vector3 ShownPosition = new(2.5f, -0.5f, 0);

    /// <summary>Damage that kills any zombie, its equipment included.</summary>
    private const int Kill = -99999;

    public AudioClip sound;
    public bool flag;

    private FreeHandClick _click;

    protected override void OnPointerDown() => _click.Press();

    protected override void OnPointerClick()
    {
        if (_click.Release()) PickUp();
    }

    /// <summary>Wins the battle; only the first pick-up counts.</summary>
    public void PickUp()
    {
        if (flag) return;
        flag = true;
        Garvo.Manager.GarvoManager.Instance?.EndBattle();
        KillZombiesOnRows();
        AudioManager.Instance?.PlayOneShot(sound, AudioManager.UseEffectVolume, 0, 1);
        Transform.MoveTo(ShownPosition, FlyTime);
        Transform.ScaleTo(ShownScale, FlyTime).OnComplete(() => FGUIManager.Instance?.OpenVictory());
    }

    /// <summary>Collects the zombies first: a kill may change the rows' lists.</summary>
    private static void KillZombiesOnRows()
    {
        var grass = GrassManager.Instance;
        if (grass == null) return;
        var zombies = new List<ZombieEntity>();
        foreach (var row in grass.grassEntity.grassZombieList)
            foreach (var obj in row.zombieObjList)
                if (obj != null && !obj.IsDestroyed && obj.GetComponent<ZombieEntity>() is { } zombie) zombies.Add(zombie);
        foreach (var zombie in zombies)
            if (zombie != null && !zombie.isDeath && zombie.currentHealth > 0) zombie.ChangeHealth(Kill, true);
    }
}
