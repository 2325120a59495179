using cfg;
using Engine.Audio;
using Engine.Core;

namespace Plant;

/// <summary>Builds one ready-to-copy plant template per plant kind of the tables.</summary>
public sealed class PlantManager : SceneSingleton<PlantManager>
{
    public AudioClip deathSound;
    public Dictionary<int, GameObject> plantDic = new();
    public GameObject shovelPrefab;
    public GameObject levelUpButtonPrefab;

    // Runs after the card tray has built its cards: some kinds read their own card while they build.
    protected override void Start()
    {
        foreach (var record in ZarloUtils.Tables.Plant.DataList)
            plantDic[record.Id] = Entity.PlantEntity.CreatePlant(record);
    }
}
