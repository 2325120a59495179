using Engine.Core;
using Engine.Rendering;
using Zombie.Entity;

namespace Zombie.Manager;

/// <summary>The scene's zombie factory: builds the kinds' templates on its first frame and makes zombies at the zombie home.</summary>
public sealed class ZombieManager : SceneSingleton<ZombieManager>
{
    public GameObject zombieLoseEquipmentPrefab;
    public GameObject zombieLoseHeadPrefab;
    public Material hitFlickerMaterial;
    public Dictionary<int, GameObject> zombieDic = new();
    public Dictionary<int, ZombieEquipmentEntity> zombieEquipmentDic = new();

    private GameObject _zombieHome;

    protected override void Start()
    {
        _zombieHome = GameObject.Find("ZombieHome");
        foreach (var record in cfg.ZarloUtils.Tables.ZombieEquipment.DataList)
            zombieEquipmentDic[record.Id] = ZombieEquipmentEntity.CreateEquipment(record);
        foreach (var record in cfg.ZarloUtils.Tables.Zombie.DataList)
            zombieDic[record.Id] = ZombieEntity.CreateZombie(record);
        CreateZombie();
    }

    /// <summary>A zombie of kind <paramref name="zombieId"/> at the zombie home, a little above or below it.</summary>
    public ZombieEntity CreateZombie(int zombieId) => Spawn(zombieId, new System.Numerics.Vector3(0, Rng.Range(-2f, 2f), 0));

    /// <summary>A random kind; bosses only when <paramref name="hasBoss"/>.</summary>
    public int GetRandomZombieId(bool hasBoss)
    {
        var ids = zombieDic.Keys.ToList();
        while (true)
        {
            var id = ids[Rng.Range(0, ids.Count)];
            if (hasBoss || !cfg.checks.ZombieIds.Bosses.Contains(id)) return id;
        }
    }

    public void CreateZombie() { }

    public void Test() => Spawn(2058, new System.Numerics.Vector3(Rng.Range(-3f, 6f), Rng.Range(-2f, 2f), 0));

    public void Test2() => Spawn(2007, new System.Numerics.Vector3(Rng.Range(-2f, 2f), Rng.Range(-2f, 2f), 0));

    private ZombieEntity Spawn(int zombieId, System.Numerics.Vector3 offset)
    {
        var home = _zombieHome != null ? _zombieHome.Transform.Position : default;
        var copy = Instantiate(zombieDic[zombieId], home + offset);
        var zombie = copy.GetComponent<ZombieEntity>();
        zombie.MyInitBuild();
        zombie.InitBuild();
        return zombie;
    }
}
