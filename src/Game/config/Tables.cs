/*
 * Builds the nineteen tables one after another, each by passing its file name to the loader and
 * the returned root to that table's constructor, then lets the tables resolve their references to
 * one another. Two modes share this path: without a handler the first failing file ends
 * construction with an exception, while with one each TableException is handed over and the
 * remaining files are still tried. A single failure cancels the resolving step, since the failed
 * table's property stays null. TableChecker uses the handler mode to collect problems and drops
 * the object when there are any.
 */
using System.Text.Json;
using cfg.qor;
using cfg.qor.level;

namespace cfg;

/// <summary>
/// Every configuration table, read through a file loader that maps a file name (no directory, no extension) to
/// its parsed root. An undefined root (an empty file) gives an empty table.
/// </summary>
public sealed class Tables
{
    /// <summary>File names of the nineteen tables, in load order.</summary>
    public static readonly IReadOnlyList<string> FileNames =
    [
        Card.FileName,
        qor.Plant.FileName,
        ZombieEquipment.FileName,
        qor.Zombie.FileName,
        GarvoSayNormal.FileName,
        GarvoSayEffect.FileName,
        GarvoSaySelect.FileName,
        GarvoSayOption.FileName,
        GarvoSayFixed.FileName,
        GameDifficulty.FileName,
        GameStrengthen.FileName,
        ZombieTurn0.FileName,
        ZombieTurn1.FileName,
        ZombieTurn2.FileName,
        PlantLevelProbability.FileName,
        PlantLevel.FileName,
        CardLevel.FileName,
        PlantSkill.FileName,
        CardSkill.FileName,
    ];

    private readonly Action<TableException> _onBrokenFile;
    /// <summary>
    /// Set by Broken and read once, after the last Build. Without a handler it stays false, because
    /// the exception leaves the constructor first.
    /// </summary>
    private bool _broken;

    public Tables(Func<string, JsonElement> loader) : this(loader, null) { }

    /// <summary>
    /// Tables that hear each file that does not load or build through <paramref name="onBrokenFile"/> and still build
    /// the others, so that every broken file is found. With a broken file the tables resolve no references and are
    /// not for use.
    /// </summary>
    internal Tables(Func<string, JsonElement> loader, Action<TableException> onBrokenFile)
    {
        // Must be stored before the first Build, whose exception filters read it; set later, it
        // would miss the faults of the earlier files.
        _onBrokenFile = onBrokenFile;
        // FileNames is not consulted here, so a new table needs a line in this list as well as an
        // entry there, a property and a ResolveRef call. TableChecker.Run prints the count of
        // FileNames as the number of tables.
        Card = Build(loader, Card.FileName, root => new Card(root));
        Plant = Build(loader, qor.Plant.FileName, root => new qor.Plant(root));
        ZombieEquipment = Build(loader, ZombieEquipment.FileName, root => new ZombieEquipment(root));
        Zombie = Build(loader, qor.Zombie.FileName, root => new qor.Zombie(root));
        GarvoSayNormal = Build(loader, GarvoSayNormal.FileName, root => new GarvoSayNormal(root));
        GarvoSayEffect = Build(loader, GarvoSayEffect.FileName, root => new GarvoSayEffect(root));
        GarvoSaySelect = Build(loader, GarvoSaySelect.FileName, root => new GarvoSaySelect(root));
        GarvoSayOption = Build(loader, GarvoSayOption.FileName, root => new GarvoSayOption(root));
        GarvoSayFixed = Build(loader, GarvoSayFixed.FileName, root => new GarvoSayFixed(root));
        GameDifficulty = Build(loader, GameDifficulty.FileName, root => new GameDifficulty(root));
        GameStrengthen = Build(loader, GameStrengthen.FileName, root => new GameStrengthen(root));
        ZombieTurn0 = Build(loader, ZombieTurn0.FileName, root => new ZombieTurn0(root));
        ZombieTurn1 = Build(loader, ZombieTurn1.FileName, root => new ZombieTurn1(root));
        ZombieTurn2 = Build(loader, ZombieTurn2.FileName, root => new ZombieTurn2(root));
        PlantLevelProbability = Build(loader, PlantLevelProbability.FileName, root => new PlantLevelProbability(root));
        PlantLevel = Build(loader, PlantLevel.FileName, root => new PlantLevel(root));
        CardLevel = Build(loader, CardLevel.FileName, root => new CardLevel(root));
        PlantSkill = Build(loader, PlantSkill.FileName, root => new PlantSkill(root));
        CardSkill = Build(loader, CardSkill.FileName, root => new CardSkill(root));
        // Resolving with a null table would fail: ZombieEntity, for one, calls GetOrDefault on
        // tables.ZombieEquipment.
        if (!_broken) ResolveRef();
    }

    public Card Card { get; }
    public qor.Plant Plant { get; }
    public ZombieEquipment ZombieEquipment { get; }
    public qor.Zombie Zombie { get; }
    public GarvoSayNormal GarvoSayNormal { get; }
    public GarvoSayEffect GarvoSayEffect { get; }
    public GarvoSaySelect GarvoSaySelect { get; }
    public GarvoSayOption GarvoSayOption { get; }
    public GarvoSayFixed GarvoSayFixed { get; }
    public GameDifficulty GameDifficulty { get; }
    public GameStrengthen GameStrengthen { get; }
    public ZombieTurn0 ZombieTurn0 { get; }
    public ZombieTurn1 ZombieTurn1 { get; }
    public ZombieTurn2 ZombieTurn2 { get; }
    public PlantLevelProbability PlantLevelProbability { get; }
    public PlantLevel PlantLevel { get; }
    public CardLevel CardLevel { get; }
    public PlantSkill PlantSkill { get; }
    public CardSkill CardSkill { get; }

    /// <summary>
    /// Handles only TableException; any other exception leaves the constructor even when a handler
    /// is set.
    /// </summary>
    private T Build<T>(Func<string, JsonElement> loader, string file, Func<JsonElement, T> make)
    {
        JsonElement root;
        try
        {
            root = loader(file);
        }
        catch (TableException e) when (_onBrokenFile != null)
        {
            return Broken<T>(e, file);
        }
        try
        {
            return make(root);
        }
        catch (TableException e) when (_onBrokenFile != null)
        {
            return Broken<T>(e, file);
        }
        catch (TableException e) when (e.File == null)
        {
            // A fault found while reading a root can know its record and key but not its file, so
            // the name is added here: "record 2, key id: ..." becomes "name.json: record 2, key
            // id: ...". A fault that already names its file passes through untouched.
            throw e.InFile(file + ".json");
        }
    }

    private T Broken<T>(TableException e, string file)
    {
        _broken = true;
        // TableFileLoader's exceptions already carry the name with its extension, so those are
        // passed on as they are.
        _onBrokenFile(e.File == null ? e.InFile(file + ".json") : e);
        return default;
    }

    /// <summary>
    /// Runs only once all tables are built, so a record can look up rows of another table wherever
    /// that table stands in the load order.
    /// </summary>
    private void ResolveRef()
    {
        Card.ResolveRef(this);
        Plant.ResolveRef(this);
        ZombieEquipment.ResolveRef(this);
        Zombie.ResolveRef(this);
        GarvoSayNormal.ResolveRef(this);
        GarvoSayEffect.ResolveRef(this);
        GarvoSaySelect.ResolveRef(this);
        GarvoSayOption.ResolveRef(this);
        GarvoSayFixed.ResolveRef(this);
        GameDifficulty.ResolveRef(this);
        GameStrengthen.ResolveRef(this);
        ZombieTurn0.ResolveRef(this);
        ZombieTurn1.ResolveRef(this);
        ZombieTurn2.ResolveRef(this);
        PlantLevelProbability.ResolveRef(this);
        PlantLevel.ResolveRef(this);
        CardLevel.ResolveRef(this);
        PlantSkill.ResolveRef(this);
        CardSkill.ResolveRef(this);
    }
}
