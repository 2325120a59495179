/*
 * Ends the battle when a living zombie enters the house's edge, and removes line-destroyed plant
 * shots there. The trigger handler records the zombie, moves it to the home point and queues two
 * delayed steps, then calls GameOver for the immediate teardown. ZombieEat and OpenGameOverUI run
 * later and depend on the zombie recorded in the trigger and on the UI manager.
 */
using Bullet.Entity;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using FGUI;
using Grass.Manager;
using Zombie.Entity;

namespace Grass.Controller;

/// <summary>The house's edge: the first zombie across it ends the battle.</summary>
public sealed class PlantHomeLineController : Component
{
    public GameObject gameOverTimeline;
    public bool gameOverFlag;
    public GameObject gameOverZombieObj;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.GameObject;
        if (obj.CompareTag("PlantBullet"))
        {
            // Shots that cross the house's edge vanish.
            if (obj.GetComponent<BulletEntity>() is { isLineDestroy: true }) Destroy(obj);
            return;
        }
        if (!obj.CompareTag("Zombie")) return;
        var zombie = obj.GetComponent<ZombieEntity>();
        if (zombie == null || zombie.loseHead || zombie.isDeath) return;
        gameOverZombieObj = obj;
        // Row -1 stands for no lawn row: the zombie has left the grass.
        GrassManager.Instance.ZombieWrap(obj, -1);
        zombie.isInvincible = true;
        var home = Transform.Find("HomePoint");
        if (home != null) obj.Transform.Position = home.Position;
        // Both methods are invoked by name, so renaming one means changing its string too. The
        // attack starts at 3 seconds and the screen opens at 5, leaving two seconds of eating.
        Invoke("ZombieEat", 3f);
        Invoke("OpenGameOverUI", 5f);
        GameOver();
    }

    public void GameOver()
    {
        // The flag lets the teardown and timeline run only once, however often this is called.
        if (gameOverFlag) return;
        FGUIConstant.cardSlotBoxComponent?.RemoveFromParent();
        gameOverFlag = true;
        Garvo.Manager.GarvoManager.Instance?.EndBattle();
        gameOverTimeline?.GetComponent<BattleTimeline>()?.Play();
    }

    public void ZombieEat()
    {
        // The zombie may be gone after the three-second wait.
        if (gameOverZombieObj == null) return;
        gameOverZombieObj.GetComponent<ZombieEntity>().disabledMove = true;
        var animator = gameOverZombieObj.GetComponent<Animator>();
        if (animator != null && animator.HasState("Attack")) animator.Play("Attack");
    }

    public void OpenGameOverUI() => FGUIManager.Instance?.OpenGameOver();
}
