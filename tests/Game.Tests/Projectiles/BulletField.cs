using System.Numerics;
using Audio.Manager;
using CardSlot;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using FGUI;
using Game.Content.Audio;
using Game.Content.Projectiles;
using Game.Scenes;
using Game.Tests.Config;
using Grass.Manager;
using PlantBullet.Entity;
using Skill.Entity;

namespace Game.Tests.Projectiles;

/// <summary>
/// A bare lawn for bullets: the audio manager, the lawn grid, the bullet templates and standing zombies, with the
/// card tray and the sun counter only when a test asks for them.
/// </summary>
public sealed class BulletField
{
    public BulletField(int seed = 3)
    {
        Headless = new HeadlessHost(seed);
        SoundCatalog.Register(Host.Resources);
        ProjectileTemplates.Register(Host.Resources);
        Scene = Headless.Host.NewEmptyScene("Bullets");
        Audio = Scene.Create("AudioManager").AddComponent<AudioManager>();
        Grass = Scene.Create("GrassManager").AddComponent<GrassManager>();
        Headless.Step();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public Scene Scene { get; }
    public AudioManager Audio { get; }
    public GrassManager Grass { get; }

    public static Vector3 Cell(int row, int column) => Level1Scene.Cell(row, column);

    public GameObject Template(string name) => Host.Resources.Load<GameObject>(ProjectileTemplates.PathOf(name));

    /// <summary>A copy of the bullet template <paramref name="name"/> at <paramref name="at"/>, set up as a shooter would.</summary>
    public T Shoot<T>(string name, Vector3 at, Action<T> setup = null) where T : PlantBulletEntity
    {
        var bullet = Component.Instantiate(Template(name), at).GetComponent<T>();
        setup?.Invoke(bullet);
        return bullet;
    }

    /// <summary>A standing zombie on (<paramref name="row"/>, <paramref name="column"/>), listed in the grid.</summary>
    public FieldZombie Zombie(int row, int column, int health = 1000, Vector3? at = null) =>
        FieldZombie.Stand(Scene, at ?? Cell(row, column), row, column, health);

    /// <summary>The card tray with the table's cards, which the tests give skills; its own frames do not run.</summary>
    public CardSlotManager Tray()
    {
        cfg.ZarloUtils.LoadDirectory(ShippedTables.Directory);
        var obj = new GameObject("CardSlotManager");
        var tray = obj.AddComponent<CardSlotManager>();
        tray.Enabled = false;
        Scene.Add(obj);
        foreach (var record in cfg.ZarloUtils.Tables.Card.DataList) tray.cardList.Add(new CardEntity(record));
        return tray;
    }

    public static void GiveSkill(CardEntity card, int level, int index, float value1 = 1) =>
        card.skillDic[level] = new SkillEntity { level = level, index = index, value1 = value1 };

    /// <summary>The sun counter, its falling sun switched off.</summary>
    public SunManager Sun(int value)
    {
        var sun = Scene.Create("SunManager").AddComponent<SunManager>();
        sun.Enabled = false;
        sun.sunValue = value;
        return sun;
    }

    /// <summary>How many times <paramref name="clip"/> was played so far.</summary>
    public int Plays(Engine.Audio.AudioClip clip) => Headless.Audio.Played.Count(c => c == clip);

    public List<GameObject> Named(string name) => Scene.AllObjects().Where(o => o.Name == name && !o.IsDestroyPending).ToList();
}
