using Engine.Core;
using Engine.UI;
using FGUI;
using Game.Scenes;
using Grass.Manager;
using Zombie.Entity;
using Zombie.Entity.Zombies;

namespace Game.Tests.Zombies;

/// <summary>
/// The battle scene with its progress bar box on screen, as at the start of a battle, for fights with a boss.
/// It notes the objects that appear after each step so tests can ask when and where something was made.
/// </summary>
public sealed class BossFight : IDisposable
{
    private readonly HashSet<GameObject> _seen = new();
    private readonly List<(float At, GameObject Obj, System.Numerics.Vector3 Where)> _made = new();

    public BossFight(int seed = 3, params object[] waves)
    {
        Scene = new ZombieScene(seed, waves);
        FGUIInitController.Instance.InitProgressBarBox();
        UiRoot.Current.AddChild(FGUIConstant.progressBarBoxComponent);
        FGUIConstant.progressBarBoxComponent.Visible = true;
        foreach (var obj in Scene.Host.Scene.Roots) _seen.Add(obj);
    }

    public ZombieScene Scene { get; }
    public Engine.Hosting.HeadlessHost Headless => Scene.Headless;
    public float Now => (float)Scene.Host.Clock.Now;

    public UiObject WaveBar => FGUIConstant.progressBarBoxComponent.GetChild("n20");
    public UiObject BossBar => FGUIConstant.progressBarBoxComponent.GetChild("n19");
    public UiProgressBar BossHealth => (UiProgressBar)FGUIConstant.bossHealthBarComponent.GetChild("n0");

    public T Boss<T>(int row, int column) where T : BossZombie => (T)Scene.SpawnAt(IdOf<T>(), row, column);

    public T Boss<T>() where T : BossZombie => (T)Scene.Spawn(IdOf<T>());

    private static int IdOf<T>() => int.Parse(typeof(T).Name["Zombie".Length..]);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Headless.Step();
            Note();
        }
    }

    public void Wait(float seconds)
    {
        var end = Now + seconds - 1e-4f;
        while (Now < end) Step();
    }

    public bool WaitUntil(Func<bool> condition, float seconds)
    {
        var end = Now + seconds;
        while (!condition())
        {
            if (Now >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>The objects named <paramref name="name"/> made since the fight began: when (scene time), and where they first stood.</summary>
    public List<(float At, GameObject Obj, System.Numerics.Vector3 Where)> Made(string name) => _made.Where(m => m.Obj.Name == name).ToList();

    /// <summary>Zombies made since the fight began, bosses left out, in order.</summary>
    public List<(float At, ZombieEntity Zombie)> Summoned() =>
        _made.Select(m => (m.At, Zombie: m.Obj.GetComponent<ZombieEntity>())).Where(m => m.Zombie != null && m.Zombie is not BossZombie).ToList();

    /// <summary>Moves the boss onto a cell, so the cell's trigger gives it that row and column.</summary>
    public void PutOn(ZombieEntity zombie, int row, int column)
    {
        zombie.Transform.Position = Level1Scene.Cell(row, column);
        Step();
    }

    /// <summary>The rows whose zombie list holds <paramref name="zombie"/>.</summary>
    public List<int> RowsHolding(ZombieEntity zombie) =>
        Enumerable.Range(0, 5).Where(r => GrassManager.Instance.grassEntity.grassZombieList[r].zombieObjList.Entities.Contains(zombie)).ToList();

    private void Note()
    {
        foreach (var obj in Scene.Host.Scene.Roots)
            if (_seen.Add(obj)) _made.Add((Now, obj, obj.Transform.Position));
    }

    public void Dispose() => Scene.Dispose();
}
