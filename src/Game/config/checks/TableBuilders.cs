/*
 * Maps each table's file name, without the .json ending, to an action that constructs that table
 * from its JSON root and drops the result. Running an entry serves to find out whether the
 * constructor throws, so a caller can try the tables one by one and go on after a failure.
 */
using System.Text.Json;
using cfg.qor;
using cfg.qor.level;

namespace cfg.checks;

/// <summary>Builds one table alone from its root, so that every broken file can be reported, not only the first.</summary>
internal static class TableBuilders
{
    /// <summary>
    /// The keys must differ: with this initialiser form a later entry silently replaces an earlier
    /// one of the same key, and that table would no longer be tried. A new table needs its own
    /// entry here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<JsonElement>> ByFile = new Dictionary<string, Action<JsonElement>>
    {
        [Card.FileName] = root => _ = new Card(root),
        [qor.Plant.FileName] = root => _ = new qor.Plant(root),
        [ZombieEquipment.FileName] = root => _ = new ZombieEquipment(root),
        [qor.Zombie.FileName] = root => _ = new qor.Zombie(root),
        [GarvoSayNormal.FileName] = root => _ = new GarvoSayNormal(root),
        [GarvoSayEffect.FileName] = root => _ = new GarvoSayEffect(root),
        [GarvoSaySelect.FileName] = root => _ = new GarvoSaySelect(root),
        [GarvoSayOption.FileName] = root => _ = new GarvoSayOption(root),
        [GarvoSayFixed.FileName] = root => _ = new GarvoSayFixed(root),
        [GameDifficulty.FileName] = root => _ = new GameDifficulty(root),
        [GameStrengthen.FileName] = root => _ = new GameStrengthen(root),
        [ZombieTurn0.FileName] = root => _ = new ZombieTurn0(root),
        [ZombieTurn1.FileName] = root => _ = new ZombieTurn1(root),
        [ZombieTurn2.FileName] = root => _ = new ZombieTurn2(root),
        [PlantLevelProbability.FileName] = root => _ = new PlantLevelProbability(root),
        [PlantLevel.FileName] = root => _ = new PlantLevel(root),
        [CardLevel.FileName] = root => _ = new CardLevel(root),
        [PlantSkill.FileName] = root => _ = new PlantSkill(root),
        [CardSkill.FileName] = root => _ = new CardSkill(root),
    };
}
