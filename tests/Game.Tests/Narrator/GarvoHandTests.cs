/*
 * Checks that the narrator's hand and preview work on the same lawn, sun and cards as the player's
 * while keeping their own held item and highlight. A test builds a BattleScene, gives GarvoHand an
 * item with SetItem, moves the narrator's body with WalkTo so that the item and preview follow,
 * and acts with ClickGarvoHand. The managers are reached through static Instance properties, so a
 * test creates its scene before it touches them. Other tests cover the bans on the player's
 * pointer and the GarvoUtils helpers that choose a place to go and find a line's voice.
 */
using System.Numerics;
using Engine.Core;
using FGUI.Controller;
using Game.Content.Audio;
using Game.Scenes;
using Game.Tests.Battle;
using Garvo.Entity;
using Garvo.Enum;
using Garvo.Manager;
using Garvo.Utils;
using Hand.Enum;
using Plant;
using Plant.Entity;

namespace Game.Tests.Narrator;

public sealed class GarvoHandTests
{
    private const int Card = 1002;
    private const int OtherCard = 1001;
    private static readonly Vector3 OverTheTray = new(Level1Scene.CameraX, 4.8f, 0);

    private static GarvoHandManager GarvoHand => GarvoHandManager.Instance;
    private static GarvoTempPlantManager GarvoPreview => GarvoTempPlantManager.Instance;

    /// <summary>Walks the narrator (and what it holds) to the cell in short steps, a frame each.</summary>
    private static void WalkTo(BattleScene battle, int row, int column) => WalkTo(battle, Level1Scene.Cell(row, column));

    private static void WalkTo(BattleScene battle, Vector3 to)
    {
        var body = GarvoManager.Instance.garvoObj.Transform;
        var from = body.Position;
        // Rounds up so that no step is longer than SlideStep: a distance of 2.5 steps takes 3
        // frames. The minimum of 1 keeps a walk to the present position from dividing by zero
        // below.
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / BattleScene.SlideStep));
        for (var i = 1; i <= steps; i++)
        {
            // At the last step the fraction is exactly 1, so the body ends on the target and not
            // just short of it.
            body.Position = Vector3.Lerp(from, to, i / (float)steps);
            battle.Headless.Step();
        }
        // One more frame at rest lets whatever follows the body catch up with its final position
        // before a test looks.
        battle.Headless.Step();
    }

    private static void ClickGarvoHand(BattleScene battle)
    {
        // The click is only a flag on the hand, so it takes effect in the frame stepped next.
        // Without that step the caller would assert on the state before the click.
        GarvoHand.isLeftClick = true;
        battle.Headless.Step();
    }

    public enum Ban { Place, Shovel, LevelUp }

    [Theory]
    [InlineData(Ban.Place)]
    [InlineData(Ban.Shovel)]
    [InlineData(Ban.LevelUp)]
    public void A_banned_action_of_the_players_pointer_changes_nothing_until_the_ban_is_lifted(Ban ban)
    {
        using var battle = new BattleScene();
        battle.Sun.sunValue = 1000;
        // The shovel and the level-up need a plant to act on, while placing needs the cell empty.
        // With no target, State reports level 0.
        var target = ban == Ban.Place ? null : battle.Plant(Card, 2, 3).GetComponent<PlantEntity>();
        var buffs = GarvoBuffManager.Instance;
        void SetBan(bool on)
        {
            switch (ban)
            {
                case Ban.Place: buffs.banPlace = on; break;
                case Ban.Shovel: buffs.banShovel = on; break;
                case Ban.LevelUp: buffs.banLevelUp = on; break;
            }
        }
        (GameObject Cell, int Level, int Sun, bool CoolDown) State() =>
            (battle.Grass.GetPlantByIndex(2, 3), target?.level ?? 0, battle.Sun.sunValue, battle.Card(Card).isCoolDown);
        // One full attempt with the player's pointer: take the tool from the tray, carry it to the
        // cell and click. It runs unchanged with the ban on and off, so only the ban can explain a
        // different outcome.
        void Try()
        {
            battle.SlideTo(OverTheTray);
            battle.Headless.Wait(0.2f);
            switch (ban)
            {
                case Ban.Place: battle.PressCard(Card); break;
                case Ban.Shovel: battle.PressShovel(); break;
                case Ban.LevelUp: battle.PressLevelUp(); break;
            }
            battle.SlideToCell(2, 3);
            battle.Click();
            battle.Headless.Wait(0.2f);
        }
        // Makes the card ready. Otherwise a cooldown could stop the planting and the test would
        // credit the ban with it.
        battle.Card(Card).ReduceCoolDown(9999);

        SetBan(true);
        // The tuple compares by value and its Cell by reference, so equality means the very same
        // plant or the same empty cell, with level, sun and cooldown unchanged.
        var before = State();
        Try();
        Assert.Equal(before, State());
        Assert.True(battle.Hand.IsEmpty());
        // An empty hand alone would also fit a tool that was never picked up; the sound shows that
        // something was put down.
        Assert.Contains(battle.Hand.putDownSound, battle.Headless.Audio.Played);

        SetBan(false);
        Try();
        switch (ban)
        {
            case Ban.Place:
                Assert.NotNull(State().Cell);
                Assert.True(State().CoolDown);
                break;
            case Ban.Shovel:
                Assert.Null(State().Cell);
                break;
            case Ban.LevelUp:
                // The level-up is recognised by the change in sun, compared with the balance read
                // before the banned attempt.
                Assert.NotEqual(before.Sun, State().Sun);
                break;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_narrator_plants_a_tray_card_through_its_own_preview_and_the_player_pays_unless_free(bool free)
    {
        using var battle = new BattleScene();
        battle.Sun.sunValue = 1000;
        var card = battle.Card(Card);
        // Set before the item is taken and left alone until after the click, so the whole action
        // runs under one payment rule.
        GarvoHand.free = free;
        GarvoHand.SetItem(card);
        var held = GarvoHand.handItemEntity.item;
        Assert.True(held.GetComponent<PlantEntity>().isGarvoHand);

        WalkTo(battle, 1, 4);
        Assert.Equal((1, 4), (GarvoPreview.rowIndex, GarvoPreview.columnIndex));
        var preview = GarvoPreview.tempPlant;
        Assert.NotNull(preview);
        // The held plant follows the body in x and y but stays at z 0, whatever depth the body
        // has.
        Assert.Equal(GarvoManager.Instance.garvoObj.Transform.Position with { Z = 0 }, held.Transform.Position);
        // A row index of -1 is the player's preview with no cell under it; the narrator's walk
        // must not move it.
        Assert.True(battle.Preview.IsEmpty() && battle.Preview.rowIndex == -1, "the player's preview was used");
        Assert.True(battle.Hand.IsEmpty());

        ClickGarvoHand(battle);

        // The preview object itself becomes the planted one, which is why it is compared by
        // reference. The plant in the hand is a second object and is destroyed.
        Assert.Same(preview, battle.Grass.GetPlantByIndex(1, 4));
        var planted = preview.GetComponent<PlantEntity>();
        Assert.True(planted.isPlaced && !planted.isTemp);
        Assert.Equal(GarvoTempPlantManager.PlacedLayer, preview.Layer);
        Assert.True(GarvoHand.IsEmpty() && held.IsDestroyed && GarvoPreview.IsEmpty());
        // Payment, cooldown and sound go together: a paid planting takes card.sun from the 1000,
        // starts the cooldown and plays the sound, and a free one does none of these.
        Assert.Equal(free ? 1000 : 1000 - card.sun, battle.Sun.sunValue);
        Assert.Equal(!free, card.isCoolDown);
        Assert.Equal(!free, battle.Headless.Audio.Played.Contains(GarvoHand.placePlantSound));
        // A successful planting leaves the hand disabled, whereas a click refused over an occupied
        // cell does not.
        Assert.True(GarvoHand.handDisabled);
    }

    [Fact]
    public void A_click_over_an_occupied_cell_keeps_the_plant_in_the_narrators_hand_until_a_free_cell()
    {
        using var battle = new BattleScene();
        battle.Sun.sunValue = 1000;
        var occupant = battle.Plant(OtherCard, 3, 2);
        GarvoHand.SetItem(battle.Card(Card));

        WalkTo(battle, 3, 2);
        // Over an occupied cell the manager records that a plant is there and shows no preview, so
        // the click has nothing to place.
        Assert.True(GarvoPreview.patchHasPlant && GarvoPreview.IsEmpty());
        ClickGarvoHand(battle);
        Assert.Same(occupant, battle.Grass.GetPlantByIndex(3, 2));
        // Negating the "or" demands both: the plant is still held and the hand is still enabled,
        // so the same item can be tried elsewhere.
        Assert.False(GarvoHand.IsEmpty() || GarvoHand.handDisabled);

        WalkTo(battle, 3, 3);
        ClickGarvoHand(battle);
        Assert.Equal(Card, battle.PlantAt(3, 3)?.id);
        Assert.True(GarvoHand.IsEmpty());
    }

    [Fact]
    public void The_narrators_shovel_digs_up_the_plant_it_lights_and_does_nothing_over_an_empty_cell()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(Card, 2, 5);
        // Moves the player's pointer off the lawn, so that a highlight seen later belongs to the
        // narrator's shovel.
        battle.SlideTo(OverTheTray);
        GarvoHand.SetItem(battle.Tray.shovel);
        Assert.True(GarvoHand.handItemEntity.item.GetComponent<ShovelController>().isGarvoHand);

        // Column 6 is empty, one cell beyond the plant. The click there must leave the shovel in
        // the hand for the second try.
        WalkTo(battle, 2, 6);
        ClickGarvoHand(battle);
        Assert.Equal(HandItemType.Shovel, GarvoHand.handItemEntity.type);

        WalkTo(battle, 2, 5);
        Assert.Same(plant, GarvoPreview.tempShovelPlant);
        // Lighting a plant swaps the shared material of its sprites, so identity with
        // lightMaterial shows that this manager lit it.
        Assert.Same(GarvoPreview.lightMaterial, plant.GetComponent<PlantEntity>().GetSkinSpriteRendererArr()[0].SharedMaterial);
        Assert.True(battle.Preview.ShovelIsEmpty(), "the player's highlight was used");

        ClickGarvoHand(battle);
        Assert.Null(battle.Grass.GetPlantByIndex(2, 5));
        Assert.True(GarvoHand.IsEmpty() && GarvoPreview.ShovelIsEmpty());
        Assert.Contains(GarvoHand.placeShovelSound, battle.Headless.Audio.Played);
    }

    [Theory]
    [InlineData(HandItemType.Shovel)]
    [InlineData(HandItemType.Plant)]
    public void Walking_off_the_lawn_ends_what_the_narrator_showed_and_a_click_there_does_nothing(HandItemType held)
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(OtherCard, 0, 5).GetComponent<PlantEntity>();
        // Remembered before anything lights the plant; the same instance has to be back once the
        // narrator has walked off.
        var own = plant.GetSkinSpriteRendererArr()[0].SharedMaterial;
        if (held == HandItemType.Shovel) GarvoHand.SetItem(battle.Tray.shovel);
        else GarvoHand.SetItem(battle.Card(Card));
        // The shovel shows something only over the plant in column 5, the card only over a free
        // cell, hence column 4 beside it.
        var column = held == HandItemType.Shovel ? 5 : 4;

        WalkTo(battle, 0, column);
        // True when at least one of the two is showing. It keeps the check after leaving the lawn
        // from passing just because nothing was ever shown.
        Assert.False(GarvoPreview.ShovelIsEmpty() && GarvoPreview.IsEmpty());
        // Row -2 lies outside the lawn's rows, which start at 0, and the column stays the same.
        WalkTo(battle, -2, column);
        Assert.True(GarvoPreview.ShovelIsEmpty() && GarvoPreview.IsEmpty());
        Assert.Same(own, plant.GetSkinSpriteRendererArr()[0].SharedMaterial);

        ClickGarvoHand(battle);
        Assert.Same(plant.GameObject, battle.Grass.GetPlantByIndex(0, 5));
        Assert.Null(battle.Grass.GetPlantByIndex(0, 4));
        Assert.Equal(held, GarvoHand.handItemEntity.type);
    }

    [Fact]
    public void A_level_up_button_marked_as_the_narrators_lights_nothing_for_the_player()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(Card, 1, 1);
        // Starts two columns away from the plant, so the button has to travel into it rather than
        // appear on top of it.
        var button = Component.Instantiate(PlantManager.Instance.levelUpButtonPrefab, Level1Scene.Cell(1, 3));
        button.GetComponent<LevelUpButtonController>().isGarvoHand = true;
        void Slide(int column)
        {
            var from = button.Transform.Position;
            var to = Level1Scene.Cell(1, column);
            // Fifty small moves with a frame each let the game notice the button along the way.
            // From column 3 to column 1 that is a twenty-fifth of a column per frame.
            for (var i = 1; i <= 50; i++)
            {
                button.Transform.Position = Vector3.Lerp(from, to, i / 50f);
                battle.Headless.Step();
            }
        }

        Slide(1);
        Assert.Null(battle.Preview.tempLevelUpPlant);

        // The same button held by the player lights the plant.
        button.GetComponent<LevelUpButtonController>().isGarvoHand = false;
        // Slides away first, so that the button meets the plant afresh with the flag cleared.
        Slide(3);
        Slide(1);
        Assert.Same(plant, battle.Preview.tempLevelUpPlant);
    }

    [Fact]
    public void Emptying_the_narrators_hand_unselects_the_card_the_player_holds()
    {
        using var battle = new BattleScene();
        battle.Sun.sunValue = 1000;
        battle.PointAt(OverTheTray);
        battle.PressCard(OtherCard);
        Assert.True(battle.Card(OtherCard).Selected);
        // A free planting leaves the sun at 1000, so the last assertion can show that the player
        // paid nothing either.
        GarvoHand.free = true;
        GarvoHand.SetItem(battle.Card(Card));

        WalkTo(battle, 0, 7);
        ClickGarvoHand(battle);

        Assert.Equal(Card, battle.PlantAt(0, 7)?.id);
        // Only the card's selection is lost. The plant is still in the player's hand, and that
        // mismatch is what the following click has to cope with.
        Assert.False(battle.Card(OtherCard).Selected);
        Assert.Equal(HandItemType.Plant, battle.Hand.handItemEntity.type);

        // With its card unselected the player's plant is put down, not planted for nothing.
        battle.SlideToCell(3, 3);
        battle.Click();
        Assert.Null(battle.Grass.GetPlantByIndex(3, 3));
        Assert.True(battle.Hand.IsEmpty() && battle.Preview.IsEmpty());
        Assert.Equal(1000, battle.Sun.sunValue);
    }

    [Fact]
    public void Anything_but_a_card_or_the_shovel_is_not_taken()
    {
        using var battle = new BattleScene();
        // The level-up button is a genuine tray item for the player, but SetItem leaves the
        // narrator's hand as empty as before.
        GarvoHand.SetItem(battle.Tray.levelUpButton);
        Assert.True(GarvoHand.IsEmpty());
        Assert.Null(GarvoHand.handItemEntity.item);
    }

    [Fact]
    public void A_place_to_go_is_inside_the_lawn_area_away_from_its_edges_and_from_the_narrator()
    {
        using var battle = new BattleScene();
        var box = GameObject.Find("BackgroundBox").Transform;
        var lu = box.Find("LeftUp").Position;
        var rd = box.Find("RightDown").Position;
        var body = GarvoManager.Instance.garvoObj.Transform;
        // From the centre of the area there is room on the left and on the right, so the distance
        // rule and the edge rule are both put to use.
        body.Position = new Vector3((lu.X + rd.X) / 2, (lu.Y + rd.Y) / 2, 0);
        var from = new Vector2(body.Position.X, body.Position.Y);

        // One place could satisfy the limits by luck, so many are asked for. Value throws when no
        // place is found, which fails the test as well.
        for (var i = 0; i < 2000; i++)
        {
            var at = GarvoUtils.Instance.GetProperDistance(3).Value;
            Assert.True(Vector2.Distance(from, at) > 3, $"{at} is within 3 of the narrator");
            Assert.InRange(at.X, lu.X + GarvoUtils.Margin, rd.X - GarvoUtils.Margin);
            // Y grows upwards, so the lower limit comes from RightDown and the upper one from
            // LeftUp, the reverse of the order used for X.
            Assert.InRange(at.Y, rd.Y + GarvoUtils.Margin, lu.Y - GarvoUtils.Margin);
        }
    }

    [Fact]
    public void No_place_far_enough_gives_none_and_says_why()
    {
        using var battle = new BattleScene();
        var log = new StringWriter();
        // The debug output is static and outlives this test, so the old writer is kept and put
        // back in the finally block even when the assertion fails.
        var old = global::Utils.Debug.Output;
        global::Utils.Debug.Output = log;
        try
        {
            // No point of the lawn area is 1000 units away from the narrator, so the search has to
            // give up and return null.
            Assert.Null(GarvoUtils.Instance.GetProperDistance(1000));
        }
        finally
        {
            global::Utils.Debug.Output = old;
        }
        Assert.Contains(GarvoUtils.NoPlaceMessage, log.ToString());
    }

    [Theory]
    [InlineData("", "120")]
    [InlineData("Hello", "Hello")]
    public void A_line_plays_the_voice_named_by_its_sound_name_or_else_its_id(string soundName, string voice)
    {
        using var battle = new BattleScene();
        var resources = battle.Host.Resources;
        // Registers a clip under the expected name alone. With an empty sound name that is "120",
        // the id of the record built below.
        GarvoVoiceLines.Register(resources, "Normal", voice, "你好");
        var json = System.Text.Json.JsonDocument.Parse("{\"id\": 120, \"group_id\": 120, \"content\": \"你好\", \"sound_name\": \""
            + soundName + "\", \"repeatable\": true, \"skin_name\": \"\", \"next_group_id\": 0, \"next_type\": 1, "
            + "\"next_trigger\": 1, \"grade_type\": 1}").RootElement;
        var line = GarvoSayEntity.CreateGarvoSay(new cfg.GarvoSayNormalEntity(json));

        var clip = GarvoUtils.Instance.GetGarvoSaySound(line);

        Assert.NotNull(clip);
        // Compares instances, so the clip must be the one loaded from this path and not merely
        // some clip.
        Assert.Same(resources.Load<Engine.Audio.AudioClip>("Audio/Garvo/Normal/" + voice), clip);
        // A missing line and an unknown sound name both give null instead of throwing.
        Assert.Null(GarvoUtils.Instance.GetGarvoSaySound(null));
        line.soundName = "missing";
        Assert.Null(GarvoUtils.Instance.GetGarvoSaySound(line));
    }

    [Fact]
    public void A_plant_in_the_narrators_hand_is_drawn_in_front_of_its_body()
    {
        using var battle = new BattleScene();
        battle.Start();
        GarvoHand.SetItem(battle.Card(Card));
        battle.Headless.Step();

        // Takes the frontmost part of the body and the rearmost part of the plant, so every sprite
        // of the plant has to lie in front of the whole body.
        var body = GarvoManager.Instance.garvoObj.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Max(r => r.SortingOrder);
        var held = GarvoHand.handItemEntity.item.GetComponent<PlantEntity>().GetSkinSpriteRendererArr().Min(r => r.SortingOrder);
        Assert.True(held > body, $"held plant at {held}, the narrator's body up to {body}");
    }
}
