/*
 * Maps sound names to recipes and hands them to the resource registry as loaders. Register only
 * stores delegates; a load runs Make, which finds or adds the path's entry in the shared Made
 * cache and asks it for the clip. Building that clip runs the recipe, which records steps, while
 * the samples wait until they are read. Voice lines are registered here too but go through
 * GarvoVoiceLines and bypass this cache.
 */
using Engine.Audio;
using Engine.Core;

namespace Game.Content.Audio;

/// <summary>
/// Every synthesised effect and music loop by name, served at "Audio/Effects/" + name and "Audio/Music/" + name
/// (a WAV under assets/ with the same path replaces it). Clips are made on first load and cached per process;
/// their samples are mixed when first played.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// The separate roots keep an effect and a music loop of the same name apart, both in the
    /// registry and in the cache.
    /// </summary>
    public const string EffectsRoot = "Audio/Effects/";
    public const string MusicRoot = "Audio/Music/";

    public const string BeforeStartMusic = "BeforeStart";
    public const string BattleMusic = "Battle";
    public const string TitleMusic = "Title";

    /// <summary>
    /// Keyed by full path with exact case, and shared by all callers, so it is touched only under
    /// its own lock.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Made = new(StringComparer.Ordinal);

    /// <summary>Effect names and their recipes.</summary>
    public static IReadOnlyDictionary<string, Func<SoundBuilder>> Effects { get; } = new Dictionary<string, Func<SoundBuilder>>
    {
        ["CardClick"] = InterfaceSounds.CardClick,
        ["ButtonClick"] = InterfaceSounds.ButtonClick,
        ["TakePlant"] = InterfaceSounds.TakePlant,
        ["PlacePlant"] = InterfaceSounds.PlacePlant,
        ["TakeShovel"] = InterfaceSounds.TakeShovel,
        ["PlaceShovel"] = InterfaceSounds.PlaceShovel,
        ["TakeLevelUpButton"] = InterfaceSounds.TakeLevelUpButton,
        ["PutDown"] = InterfaceSounds.PutDown,
        ["CardNotAvailable"] = InterfaceSounds.CardNotAvailable,
        ["SkillSelect"] = InterfaceSounds.SkillSelect,
        ["SunPickUp"] = BattleSounds.SunPickUp,
        ["Shoot"] = BattleSounds.Shoot,
        ["Hit"] = BattleSounds.Hit,
        ["EquipmentHit"] = BattleSounds.EquipmentHit,
        ["LoseEquipment"] = BattleSounds.LoseEquipment,
        ["LawnMower"] = BattleSounds.LawnMower,
        ["Explosion"] = BattleSounds.Explosion,
        ["LobUp"] = BattleSounds.LobUp,
        ["LobDown"] = BattleSounds.LobDown,
        ["Trophy"] = BattleSounds.Trophy,
        ["BigWave"] = BattleSounds.BigWave,
        ["LastWave"] = BattleSounds.LastWave,
        ["ReadySetPlant"] = BattleSounds.ReadySetPlant,
        ["LevelUpSuccess"] = BattleSounds.LevelUpSuccess,
        ["LevelUpFail"] = BattleSounds.LevelUpFail,
        ["SkillUse"] = BattleSounds.SkillUse,
        ["SkillCoolDownEnd"] = BattleSounds.SkillCoolDownEnd,
        ["PlantDeath"] = BattleSounds.PlantDeath,
        ["ZombieBite"] = ZombieSounds.Bite,
        ["LoseHead"] = ZombieSounds.LoseHead,
        ["ZombieDeath"] = ZombieSounds.Death,
        ["Jump"] = ZombieSounds.Jump,
        ["Throw"] = ZombieSounds.Throw,
        ["SeeZombie"] = ZombieSounds.SeeZombie,
        ["CrusherSpot"] = PlantSounds.CrusherSpot,
        ["HopperSpot"] = PlantSounds.HopperSpot,
        ["LaneChange"] = ZombieSounds.LaneChange,
        ["StrikeSlam"] = ZombieBulletSounds.StrikeSlam,
        ["SlipperSlap"] = ZombieBulletSounds.SlipperSlap,
        ["DarkZap"] = ZombieBulletSounds.DarkZap,
        [GarvoActionSounds.Roll] = GarvoActionSounds.RollSound,
        [GarvoActionSounds.Hoist] = GarvoActionSounds.HoistSound,
        [GarvoActionSounds.Drop] = GarvoActionSounds.DropSound,
    };

    /// <summary>Music loop names and their composers.</summary>
    public static IReadOnlyDictionary<string, Func<SoundBuilder>> Music { get; } = new Dictionary<string, Func<SoundBuilder>>
    {
        [BeforeStartMusic] = CalmTheme.Compose,
        [BattleMusic] = BattleTheme.Compose,
        [TitleMusic] = Title.TitleTheme.Compose,
    };

    /// <summary>
    /// Registration builds its keys with this same method, so "Hit" gives "Audio/Effects/Hit" on
    /// both sides. The name is not checked against the table.
    /// </summary>
    public static string EffectPath(string name) => EffectsRoot + name;
    public static string MusicPath(string name) => MusicRoot + name;

    /// <summary>Makes every effect and music loop loadable from <paramref name="registry"/>.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var (name, recipe) in Effects)
        {
            // Declared inside the loop so that each delegate captures its own path.
            var path = EffectPath(name);
            registry.Register(path, () => Make(path, recipe));
        }
        foreach (var (name, composer) in Music)
        {
            var path = MusicPath(name);
            registry.Register(path, () => Make(path, composer));
        }
        // The tables are passed as a delegate so that registering does not read them; they are
        // fetched when a voice line is looked up.
        GarvoVoiceLines.RegisterTables(registry, () => cfg.ZarloUtils.Tables);
    }

    /// <summary>
    /// The Value is read after Entry has released the lock, so a slow recipe does not hold up loads
    /// of other sounds.
    /// </summary>
    private static AudioClip Make(string path, Func<SoundBuilder> recipe) => Entry(path, recipe).Value;

    private static Lazy<AudioClip> Entry(string path, Func<SoundBuilder> recipe)
    {
        // The lock covers just the lookup and the insertion, so two threads asking for one path
        // get the same Lazy. The first recipe given for a path wins; a later one is ignored.
        lock (Made)
        {
            // This mode lets one thread run the recipe while others wait for its clip. It also
            // keeps an exception: a recipe that throws will throw again on each later load of that
            // path.
            if (!Made.TryGetValue(path, out var entry))
                Made[path] = entry = new Lazy<AudioClip>(() => recipe().ToClip(path), LazyThreadSafetyMode.ExecutionAndPublication);
            return entry;
        }
    }
}
