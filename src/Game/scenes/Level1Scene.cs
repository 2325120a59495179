/*
 * Puts the whole battle scene together in code. Build registers the templates, sets which physics
 * layers ignore each other, then makes the camera, background, lawn, zombie side, home line and
 * managers in turn. Later steps use what earlier ones made: the lawn loads the registered mower
 * bullet, and the managers receive the camera and the home line. Positions come from LawnArt
 * through Cell, so the triggers, mowers and zombie rows line up with the same grid.
 */
using System.Numerics;
using Audio.Manager;
using CardSlot;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using FGUI;
using FGUI.Controller;
using Game.Content.Art;
using Game.Content.Narrator;
using Game.Content.Audio;
using Game.Content.Plants;
using Game.Content.Projectiles;
using Game.Content.Ui;
using Game.Content.Zombies;
using Garvo.Manager;
using Grass.Controller;
using Grass.Manager;
using Hand;
using Plant;

namespace Game.Scenes;

/// <summary>
/// The battle scene: the lawn with its cell triggers, mowers and home line, the zombie home and line, the
/// camera and every battle manager. Managers are made in the order their first frames rely on: the card tray
/// builds its cards before the plant manager builds the templates and before the interface attaches the tray.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    /// <summary>
    /// The camera's battle view, which the sun position also starts from; timeline stops are
    /// offsets from wherever the camera stands when they play.
    /// </summary>
    public const float CameraX = 3f;
    public const float CameraY = -0.5f;
    public const float CameraSize = 6f;
    private const float CellTriggerWidth = 1.5f;
    private const float CellTriggerHeight = 1.55f;
    /// <summary>
    /// The mowers stand between the home line at -5.6 and the lawn, so a zombie walking left comes
    /// to the mower before the line.
    /// </summary>
    private const float MowerX = -4.75f;
    private const float HomeLineX = -5.6f;
    private const float ZombieHomeX = 12f;
    private const float ZombieLineX = 11f;

    /// <summary>Physics layer of the lawn's cell triggers, mowers and lawn-wide trigger: none of them acts on a bullet.</summary>
    public const string LawnLayerName = "Lawn";

    /// <summary>
    /// The centre of a cell, hence the added halves. Row 0 is the top row and y falls as the row
    /// grows; column 0 is the leftmost.
    /// </summary>
    public static Vector3 Cell(int row, int column) =>
        new(LawnArt.LawnLeft + (column + 0.5f) * LawnArt.CellWidth, LawnArt.LawnTop - (row + 0.5f) * LawnArt.RowHeight, 0);

    public static void Build(Scene scene)
    {
        var resources = scene.Host.Resources;
        PlantTemplates.Register(resources);
        // The mower bullet's path stands for the whole set of projectile templates: if it is
        // known, they are taken as registered, so building the scene again on the same host does
        // not register them twice.
        if (!resources.Contains(ProjectileTemplates.PathOf(ProjectileTemplates.LawnMower))) ProjectileTemplates.Register(resources);
        // Plant bullets never act on each other, nor zombies on zombies; a crowded late wave would otherwise pair
        // every close two.
        var bullets = Engine.Core.Layers.Define(PlantBullet.Entity.PlantBulletEntity.TagName);
        scene.Host.Physics.SetLayerCollision(bullets, bullets, false);
        // The layer number comes from its name, so the zombie templates must use this same
        // constant for the rule to reach them.
        var zombies = Engine.Core.Layers.Define(ZombieTemplates.LayerName);
        scene.Host.Physics.SetLayerCollision(zombies, zombies, false);
        // Nor do the lawn's own triggers act on bullets, which would otherwise pair with every cell they cross, nor
        // on each other: the lawn-wide trigger would touch every cell and mower in every frame, for nothing.
        var lawn = Engine.Core.Layers.Define(LawnLayerName);
        scene.Host.Physics.SetLayerCollision(lawn, bullets, false);
        scene.Host.Physics.SetLayerCollision(lawn, lawn, false);
        // Zombie bullets meet plants and the held item only.
        var zombieBullets = Engine.Core.Layers.Define(ZombieBullet.Entity.ZombieBulletEntity.TagName);
        // The list includes the zombie bullets' own layer, so they ignore each other as well. Any
        // new layer they should pass through must be added here.
        foreach (var other in new[] { zombieBullets, bullets, zombies, lawn }) scene.Host.Physics.SetLayerCollision(zombieBullets, other, false);
        var camera = BuildCamera(scene);
        BuildBackground(scene);
        BuildLawn(scene, resources, lawn);
        BuildZombieSide(scene);
        // Kept for BuildManagers, which makes the game over timeline and hands it to this
        // controller.
        var homeLine = BuildHomeLine(scene);
        BuildManagers(scene, resources, camera, homeLine);
        // Runs last, when the lawn, the zombie line and the managers are in the scene.
        ZombieSceneSetup.Build(scene);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var obj = scene.Create("Main Camera");
        // The camera stands at z -10, in front of the sprites, which lie at z 0.
        obj.Transform.LocalPosition = new Vector3(CameraX, CameraY, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = new Color(0.62f, 0.85f, 0.96f);
        return camera;
    }

    private static void BuildBackground(Scene scene)
    {
        // The backdrop's lower order, -100 against -90, keeps it behind the lawn.
        Sprite(scene, "Backdrop", ArtPaths.Backdrop, new Vector3(LawnArt.BackdropCenterX, LawnArt.BackdropCenterY, 0), -100);
        Sprite(scene, "Lawn", ArtPaths.Lawn, new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0), -90);
        // Two empty markers give the lawn's top left and bottom right corners; they are worked out
        // from the grid's size, so they follow a change of rows or columns.
        var box = scene.Create("BackgroundBox");
        scene.Create("LeftUp", box.Transform).Transform.LocalPosition = new Vector3(LawnArt.LawnLeft, LawnArt.LawnTop, 0);
        scene.Create("RightDown", box.Transform).Transform.LocalPosition = new Vector3(
            LawnArt.LawnLeft + LawnArt.Columns * LawnArt.CellWidth, LawnArt.LawnTop - LawnArt.Rows * LawnArt.RowHeight, 0);
    }

    private static void BuildLawn(Scene scene, ResourceRegistry resources, int lawn)
    {
        var grass = scene.Create("Grass");
        var mowerSound = resources.Load<AudioClip>(SoundCatalog.EffectPath("LawnMower"));
        // The template must be registered by now, which Build does before any lawn object is made.
        var mowerRun = resources.Load<GameObject>(ProjectileTemplates.PathOf(ProjectileTemplates.LawnMower));
        for (var r = 0; r < LawnArt.Rows; r++)
        {
            // The row and item names carry their zero-based index, the same numbers that Cell
            // takes.
            var row = scene.Create("Row_" + r, grass.Transform);
            for (var c = 0; c < LawnArt.Columns; c++)
            {
                var item = scene.Create("item_" + c, row.Transform);
                // The grass and row objects are left where they were created, so this local
                // position serves as the cell's place on the lawn.
                item.Transform.LocalPosition = Cell(r, c);
                item.Layer = lawn;
                Trigger(item, new Vector2(CellTriggerWidth, CellTriggerHeight));
                item.AddComponent<ItemTriggerController>();
            }
            var y = Cell(r, 0).Y;
            var mower = scene.Create("LawnMower", row.Transform);
            mower.Layer = lawn;
            // Set 0.3 below the middle of its row, while x is the same for all mowers.
            mower.Transform.LocalPosition = new Vector3(MowerX, y - 0.3f, 0);
            var look = mower.AddComponent<SpriteRenderer>();
            look.Sprite = resources.Load<Sprite>(ArtPaths.Mower);
            // Lower rows get a higher order, so a mower is drawn over the one in the row above it.
            look.SortingOrder = 60 + r;
            Trigger(mower, new Vector2(0.8f, 0.6f));
            var mowerController = mower.AddComponent<LawnMowerController>();
            mowerController.sound = mowerSound;
            // The mower on the lawn is only a trigger with a picture; the run along the row is
            // made by this bullet template.
            mowerController.lawnMowerBulletPrefab = mowerRun;
            // A marker 0.4 left of the first cell's centre, at the height of the row's middle.
            scene.Create("RowPosition", row.Transform).Transform.LocalPosition = new Vector3(Cell(r, 0).X - 0.4f, y, 0);
        }
        var all = scene.Create("AllTrigger");
        all.Layer = lawn;
        all.Transform.LocalPosition = new Vector3(LawnArt.LawnCenterX, LawnArt.LawnCenterY, 0);
        // Spans the full grid, unlike the cell triggers, which have a fixed size each.
        Trigger(all, new Vector2(LawnArt.Columns * LawnArt.CellWidth, LawnArt.Rows * LawnArt.RowHeight));
        all.AddComponent<AllTriggerController>();
    }

    private static void BuildZombieSide(Scene scene)
    {
        // The home and the line share the height of row 2, which the row markers below are
        // measured from.
        scene.Create("ZombieHome").Transform.LocalPosition = new Vector3(ZombieHomeX, Cell(2, 0).Y, 0);
        var line = scene.Create("ZombieLine");
        line.Transform.LocalPosition = new Vector3(ZombieLineX, Cell(2, 0).Y, 0);
        // Row markers are children of the line, so its own height is subtracted: row 2 sits at 0
        // and row 0 two row heights above. In the world each ends up level with its lawn row.
        for (var r = 0; r < LawnArt.Rows; r++)
            scene.Create("Row_" + r, line.Transform).Transform.LocalPosition = new Vector3(0, Cell(r, 0).Y - Cell(2, 0).Y, 0);
    }

    private static PlantHomeLineController BuildHomeLine(Scene scene)
    {
        var line = scene.Create("HomeLine");
        // One trigger as tall as all rows together, so a single controller watches every row. It
        // is not put on the lawn layer, so that layer's exclusions do not reach it.
        line.Transform.LocalPosition = new Vector3(HomeLineX, LawnArt.LawnCenterY, 0);
        Trigger(line, new Vector2(0.3f, LawnArt.Rows * LawnArt.RowHeight));
        // A child of the line, so its world x is -5.6 - 1.2 = -6.8, further left than the line.
        scene.Create("HomePoint", line.Transform).Transform.LocalPosition = new Vector3(-1.2f, 0, 0);
        return line.AddComponent<PlantHomeLineController>();
    }

    private static void BuildManagers(Scene scene, ResourceRegistry resources, Camera camera, PlantHomeLineController homeLine)
    {
        // Short names for loading by catalogue name; the sounds must be in the resources before
        // the managers are built.
        AudioClip Effect(string name) => resources.Load<AudioClip>(SoundCatalog.EffectPath(name));
        AudioClip Music(string name) => resources.Load<AudioClip>(SoundCatalog.MusicPath(name));

        var audio = scene.Create("AudioManager").AddComponent<AudioManager>();
        // The same source is passed to the game manager below, so both managers control one music
        // player.
        audio.backgroundMusicAudioSource = scene.Create("BackgroundMusic").AddComponent<AudioSource>();
        audio.backgroundMusicAudioSource.Loop = true;
        // The narrator's body carries its manager and its voice, the source the audio manager sets to the say volume.
        var body = GarvoBody.Build(scene, resources);
        audio.garvoSayAudioSource = body.AddComponent<AudioSource>();

        var game = scene.Create("GameManager").AddComponent<GameManager>();
        // Clips are only assigned here; nothing in this method starts the music.
        game.beforeStartMusic = Music(SoundCatalog.BeforeStartMusic);
        game.afterStartMusic = Music(SoundCatalog.BattleMusic);
        game.readySetPlantSound = Effect("ReadySetPlant");
        game.backgroundMusic = audio.backgroundMusicAudioSource;
        game.trophyPrefab = TrophyTemplate.Build(resources);
        // The first stop takes 0 s and so jumps 8 to the right, from x 3 to 11. The second repeats
        // that place to hold the view for 0.6 s, and the third glides back in 1.2 s.
        game.preparationStart = Timeline(scene, "PreparationStart", camera,
            (new Vector2(8, 0), CameraSize, 0f), (new Vector2(8, 0), CameraSize, 0.6f), (Vector2.Zero, CameraSize, 1.2f));
        // A slight push in, from size 6 to 5.64 and 0.2 up, then back to the battle view, 1 s in
        // all.
        game.preparationEnd = Timeline(scene, "PreparationEnd", camera,
            (new Vector2(0, 0.2f), CameraSize * 0.94f, 0.5f), (Vector2.Zero, CameraSize, 0.5f));
        // The only timeline that does not return: the view stays to the left at size 4.2. The
        // controller takes the object, not the component, hence the last member access.
        homeLine.gameOverTimeline = Timeline(scene, "GameOverTimeline", camera,
            (new Vector2(-6, -0.5f), CameraSize * 0.7f, 1.5f)).GameObject;

        var sun = scene.Create("SunManager").AddComponent<SunManager>();
        sun.sunPrefab = SunTemplate(resources, Effect("SunPickUp"));
        // Worked out from the camera's battle view: 3 - 9 = -6 and -0.5 + 5 = 4.5.
        sun.sunPosition = new Vector2(CameraX - 9, CameraY + 5);

        scene.Create("GrassManager").AddComponent<GrassManager>();
        scene.Create("ItemTriggerManager").AddComponent<ItemTriggerManager>();
        var temp = scene.Create("TempPlantManager").AddComponent<TempPlantManager>();
        temp.normalMaterial = new Material("Sprite");
        temp.lightMaterial = new Material("Light");
        // A value above 1 makes this material brighter than the normal one.
        temp.lightMaterial.SetFloat(Material.Value, 1.6f);
        temp.blueMaterial = new Material("Blue") { Color = new Color(0.55f, 0.7f, 1f) };

        var hand = scene.Create("HandManager").AddComponent<HandManager>();
        hand.placePlantSound = Effect("PlacePlant");
        hand.placeShovelSound = Effect("PlaceShovel");
        hand.takePlantSound = Effect("TakePlant");
        hand.takeShovelSound = Effect("TakeShovel");
        hand.takeLevelUpButtonSound = Effect("TakeLevelUpButton");
        hand.putDownSound = Effect("PutDown");
        scene.Create("GarvoBuffManager").AddComponent<GarvoBuffManager>();
        scene.Create("GarvoUtils").AddComponent<Garvo.Utils.GarvoUtils>();
        // Shares the light material made above, so a change to it shows in both previews; the temp
        // plant manager must be set up first.
        scene.Create("GarvoTempPlantManager").AddComponent<GarvoTempPlantManager>().lightMaterial = temp.lightMaterial;
        var garvoHand = scene.Create("GarvoHandManager").AddComponent<GarvoHandManager>();
        // Copied from the player's hand, so that hand's sounds must be assigned before this point.
        // The shared four cover taking and placing plants and the shovel.
        garvoHand.placePlantSound = hand.placePlantSound;
        garvoHand.placeShovelSound = hand.placeShovelSound;
        garvoHand.takePlantSound = hand.takePlantSound;
        garvoHand.takeShovelSound = hand.takeShovelSound;
        scene.Create("GarvoBehaviorManager").AddComponent<GarvoBehaviorManager>();
        // Goes on the same body that received the voice source above, so the narrator's manager,
        // voice and behaviour tree sit on one object.
        var garvo = body.AddComponent<GarvoManager>();
        garvo.garvoObj = body;
        Garvo.BehaviorTree.GarvoTree.Attach(body);
        garvo.garvoFunctionObj = GarvoBody.FunctionTemplate();
        scene.Create("CardClickManager").AddComponent<CardClickManager>().cardNotAvailableSound = Effect("CardNotAvailable");

        // The interface uses the battle camera, not one of its own.
        scene.Create("FGUIManager").AddComponent<FGUIManager>().stageCamera = camera;
        scene.Create("CardSlotManager").AddComponent<CardSlotManager>();
        var levels = scene.Create("LevelManager").AddComponent<Level.Manager.LevelManager>();
        levels.levelUpSuccessSound = Effect("LevelUpSuccess");
        levels.levelUpFailSound = Effect("LevelUpFail");
        var skills = scene.Create("SkillManager").AddComponent<Skill.Manager.SkillManager>();
        skills.selectedSkillSound = Effect("SkillSelect");
        skills.useSkillSound = Effect("SkillUse");
        skills.coolDownEndSound = Effect("SkillCoolDownEnd");
        // Effects are built once here as templates, from particle presets.
        skills.useSkillEffect = BulletEffects.Build(ParticlePresets.Skill, resources);
        skills.coolDownEndEffect = BulletEffects.Build(ParticlePresets.SkillReady, resources);
        var plants = scene.Create("PlantManager").AddComponent<PlantManager>();
        plants.deathSound = Effect("PlantDeath");
        // AddComponent returns the controller, so GameObject leads back to the template that the
        // manager keeps.
        plants.shovelPrefab = ToolTemplate(resources, "Shovel", ArtPaths.Shovel).AddComponent<ShovelController>().GameObject;
        plants.levelUpButtonPrefab = ToolTemplate(resources, "LevelUp", ArtPaths.LevelUp).AddComponent<LevelUpButtonController>().GameObject;
        scene.Create("FGUIInitController").AddComponent<FGUIInitController>();
        scene.Create("PauseController").AddComponent<PauseController>();
        scene.Create("BattleKeysController").AddComponent<BattleKeysController>();
    }

    /// <summary>
    /// Makes a timeline without playing it. Each stop is offset, view height and seconds, matched
    /// by position to the named tuple in the timeline's list, so the order must stay the same in
    /// both.
    /// </summary>
    private static BattleTimeline Timeline(Scene scene, string name, Camera camera, params (Vector2, float, float)[] stops)
    {
        var timeline = scene.Create(name).AddComponent<Level1CameraTimeline>();
        timeline.target = camera;
        timeline.stops.AddRange(stops);
        return timeline;
    }

    private static GameObject SunTemplate(ResourceRegistry resources, AudioClip sound)
    {
        var sun = new GameObject("Sun") { Tag = "Sun" };
        // Switched off before its parts are added, so the template itself does not act as a sun in
        // play.
        sun.SetActive(false);
        SunLook.Dress(sun, resources, 500);
        sun.AddComponent<CircleCollider2D>().Radius = 0.6f;
        // The line above yields the radius, not the collider, so the collider is fetched again
        // here.
        sun.GetComponent<CircleCollider2D>().IsTrigger = true;
        sun.AddComponent<SunController>().sound = sound;
        return sun;
    }

    /// <summary>
    /// Makes an inactive template with a picture and a small trigger; the caller adds the
    /// controller that gives the tool its behaviour. The one string serves as both name and tag.
    /// </summary>
    private static GameObject ToolTemplate(ResourceRegistry resources, string tag, string sprite)
    {
        var tool = new GameObject(tag) { Tag = tag };
        tool.SetActive(false);
        var look = tool.AddComponent<SpriteRenderer>();
        look.Sprite = resources.Load<Sprite>(sprite);
        // Well above the mowers' 60 and up, so a tool is drawn over them.
        look.SortingOrder = 300;
        var box = tool.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(0.3f, 0.3f);
        return tool;
    }

    private static void Trigger(GameObject obj, Vector2 size)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        // Every box made here detects contact without blocking movement.
        box.IsTrigger = true;
        box.Size = size;
    }

    private static void Sprite(Scene scene, string name, string path, Vector3 position, int order)
    {
        var obj = scene.Create(name);
        obj.Transform.LocalPosition = position;
        var r = obj.AddComponent<SpriteRenderer>();
        // As a type argument the name means the sprite type, although this method is called the
        // same.
        r.Sprite = scene.Host.Resources.Load<Sprite>(path);
        r.SortingOrder = order;
    }
}
