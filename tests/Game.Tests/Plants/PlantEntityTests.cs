/*
 * Checks how a plant acts over time, takes damage and healing, plays animations and uses its super
 * skill. The timing tests put a CountingPlant in an otherwise empty scene through Standing, where
 * each step lasts a chosen frame time, so firings can be counted exactly. The others plant real
 * cards in a BattleScene and read health, colours, materials or cooldowns after a set wait.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Battle;
using Plant;
using Plant.Entity;

namespace Game.Tests.Plants;

public class PlantEntityTests
{
    /// <summary>A plant kind that counts its effects and whose condition the test sets.</summary>
    private sealed class CountingPlant : PlantEntity
    {
        public int effects;
        /// <summary>
        /// Starts true, so the plant acts unless a test turns this off.
        /// </summary>
        public bool condition = true;
        public override void InitBuild() { }
        protected override bool OnCondition() => condition;
        protected override void OnEffect() => effects++;
    }

    private static (HeadlessHost Host, CountingPlant Plant) Standing(float interval, float frameTime, bool placed = true)
    {
        var host = new HeadlessHost(frameTime: frameTime);
        var plant = host.Host.NewEmptyScene().Create("Plant").AddComponent<CountingPlant>();
        plant.intervalTime = interval;
        // This frame runs before the plant is placed and adds nothing to its timer or its count,
        // so tests count frames from zero.
        host.Step();
        if (placed) plant.Place();
        return (host, plant);
    }

    [Fact]
    public void An_unplaced_plant_never_acts()
    {
        var (host, plant) = Standing(0, 0.1f, placed: false);
        host.Step(20);
        Assert.Equal(0, plant.effects);
    }

    [Fact]
    public void With_no_interval_the_effect_fires_on_every_frame_its_condition_holds()
    {
        var (host, plant) = Standing(0, 0.1f);
        host.Step(5);
        plant.condition = false;
        host.Step(5);
        // Five frames with the condition true give five effects, and the five with it false add
        // none.
        Assert.Equal(5, plant.effects);
    }

    [Fact]
    public void The_interval_fires_on_the_frame_that_reaches_it_and_drops_the_overshoot()
    {
        var (host, plant) = Standing(1.5f, 0.4f);
        host.Step(3);
        Assert.Equal(0, plant.effects);
        // Three frames of 0.4 reach 1.2, and the fourth reaches 1.6 and passes the 1.5 interval.
        // The timer then goes to 0, not 0.1. The second firing would come on the eighth frame
        // either way, so the timer check is what proves the reset.
        host.Step();
        Assert.Equal((1, 0f), (plant.effects, plant.currentIntervalTime));
        host.Step(3);
        Assert.Equal(1, plant.effects);
        host.Step();
        Assert.Equal(2, plant.effects);
    }

    [Fact]
    public void A_false_condition_holds_the_interval_timer_where_it_stands()
    {
        var (host, plant) = Standing(1.5f, 0.4f);
        host.Step(2);
        plant.condition = false;
        host.Step(10);
        // Two frames brought the timer to 0.8 and the ten with a false condition left it there.
        // Two more then reach 1.6 and fire, which a timer restarted from zero would not do.
        Assert.Equal(0.8f, plant.currentIntervalTime, 4);
        plant.condition = true;
        host.Step(2);
        Assert.Equal(1, plant.effects);
    }

    [Fact]
    public void Only_the_second_of_two_watched_animations_calls_back_near_the_end_of_its_loop()
    {
        var (host, plant) = Standing(0, 0.05f);
        var animator = plant.GameObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Attack", new AnimationClip("Attack", 1f, loop: true));
        plant.animator = animator;
        var calls = new List<string>();

        // An unknown state returns false, and its callback is not run.
        Assert.False(plant.PlayAnimator("Missing", () => calls.Add("missing")));
        Assert.True(plant.PlayAnimator("Idle", () => calls.Add("idle")));
        Assert.True(plant.PlayAnimator("Attack", () => calls.Add("attack")));
        // Eighteen frames of 0.05 reach about 0.9 of the one-second loop, still too early for the
        // callback; two more reach its end.
        host.Step(18);
        Assert.Empty(calls);
        host.Step(2);

        Assert.Equal(new[] { "attack" }, calls);
    }

    [Fact]
    public void Healing_stops_at_the_ceiling_and_still_flickers_green()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1002, 2, 2).GetComponent<PlantEntity>();
        var leaf = plant.GetSkinSpriteRendererArr()[0];

        // The plant is already at full health, so the whole gain is cut off, yet the flicker still
        // plays.
        plant.ChangeHealth(50);
        battle.Headless.Wait(0.1f);

        Assert.Equal(plant.maxHealth, plant.currentHealth);
        Assert.True(leaf.Color.R < 0.5f && leaf.Color.G > 0.99f, $"not green: {leaf.Color}");
        battle.Headless.Wait(0.3f);
        Assert.Equal(Color.White, leaf.Color);
    }

    [Fact]
    public void Heavy_damage_drives_health_below_zero_brightens_the_plant_and_kills_it_with_its_sound()
    {
        using var battle = new BattleScene();
        var obj = battle.Plant(1002, 1, 4);
        var plant = obj.GetComponent<PlantEntity>();
        // Fetched before the damage, because the renderer is still read after the plant has been
        // destroyed.
        var leaf = plant.GetSkinSpriteRendererArr()[0];

        plant.ChangeHealth(-1000);

        // Health is not held at zero: 300 - 1000 leaves -700.
        Assert.Equal(300 - 1000, plant.currentHealth);
        // The cell is free as soon as the damage lands, while the object itself is gone only after
        // the next frame.
        Assert.Null(battle.Grass.GetPlantByIndex(1, 4));
        Assert.Contains(PlantManager.Instance.deathSound, battle.Headless.Audio.Played);
        battle.Headless.Step();
        Assert.True(obj.IsDestroyed);
        Assert.True(leaf.Material.GetFloat(Material.Value) > 1f);
    }

    [Fact]
    public void Small_damage_flashes_the_brightness_and_back()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1004, 0, 3).GetComponent<PlantEntity>();
        var head = plant.GetSkinSpriteRendererArr().Last();

        plant.ChangeHealth(-100);
        battle.Headless.Wait(0.12f);
        // Brightness rests at 1, has reached 2 by 0.12 seconds and is back at 1 by 0.27.
        Assert.Equal(2f, head.Material.GetFloat(Material.Value), 2);
        battle.Headless.Wait(0.15f);

        Assert.Equal(1f, head.Material.GetFloat(Material.Value), 2);
        Assert.Equal(plant.maxHealth - 100, plant.currentHealth);
        Assert.NotNull(battle.Grass.GetPlantByIndex(0, 3));
    }

    [Fact]
    public void The_manager_builds_a_template_per_plant_record_with_its_health_and_first_interval()
    {
        using var battle = new BattleScene();
        var records = cfg.ZarloUtils.Tables.Plant.DataList;
        // Compares the order as well as the set of ids, so the dictionary must be filled in record
        // order.
        Assert.Equal(records.Select(r => r.Id), PlantManager.Instance.plantDic.Keys);
        foreach (var record in records)
        {
            var entity = PlantManager.Instance.plantDic[record.Id].GetComponent<PlantEntity>();
            Assert.Equal((record.Id, record.Name, record.Health, record.Health, record.Type),
                (entity.id, entity.name, entity.maxHealth, entity.currentHealth, entity.type));
            // The entity's class is tied to the record id by its name, so a new plant record needs
            // a class named Plant followed by that id.
            Assert.Equal("Plant.Entity.Plants.Plant" + record.Id, entity.GetType().FullName);
        }
        var sunMaker = battle.Plant(1001, 0, 0).GetComponent<PlantEntity>();
        Assert.Equal(24f, sunMaker.intervalTime);
        // The first interval starts half spent, 12 of 24, so the first effect comes after 12
        // seconds instead of 24. The upper bound leaves room for time passed since planting.
        Assert.InRange(sunMaker.currentIntervalTime, 12f, 12.5f);
        Assert.Equal("Idle", sunMaker.animator.CurrentStateName);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    public void A_click_on_a_plant_fires_its_ready_super_skill_only_with_an_empty_hand(
        bool canUse, bool coolingDown, bool holdingShovel, bool fires)
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1004, 2, 4).GetComponent<PlantEntity>();
        var skill = new Skill.Entity.SkillEntity
        {
            level = 6,
            index = 0,
            canUse = canUse,
            coolDown = 30,
            isCoolDown = coolingDown,
            currentCoolDown = coolingDown ? 30 : 0,
        };
        plant.skillDic[6] = skill;
        // Taken up before the pointer moves to the plant, so the click finds the hand occupied.
        if (holdingShovel) battle.PressShovel();
        battle.PointAt(plant.Transform.Position);

        battle.Click();

        // A skill already cooling down has the flag set from the start, so those rows are left out
        // here; the last branch only checks that the flag did not change.
        Assert.Equal(fires, skill.isCoolDown && !coolingDown);
        // A fired skill starts its full cooldown; the lawn counts it down a frame at most since.
        if (fires) Assert.InRange(skill.currentCoolDown, 29.9f, 30f);
        else Assert.Equal(coolingDown, skill.isCoolDown);
    }

    [Fact]
    public void A_click_on_a_plant_without_a_super_skill_does_nothing()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1004, 2, 4).GetComponent<PlantEntity>();
        // Ready in every respect but its level: a click looks for a level-6 skill, so this one
        // stays untouched.
        plant.skillDic[4] = new Skill.Entity.SkillEntity { level = 4, index = 0, canUse = true, coolDown = 30 };
        battle.PointAt(plant.Transform.Position);

        battle.Click();

        Assert.False(plant.skillDic[4].isCoolDown);
    }

    [Fact]
    public void Using_a_super_skill_flashes_its_name_over_the_plant()
    {
        using var battle = new BattleScene();
        var plant = battle.Plant(1004, 2, 4).GetComponent<PlantEntity>();
        var root = Engine.UI.UiRoot.Current;
        var before = root.NumChildren;

        // Called directly, so the click and its conditions play no part.
        plant.UseSuperSkill(new Skill.Entity.SkillEntity { level = 6, index = 1, name = "大招", coolDown = 30 });

        Assert.Equal(before + 1, root.NumChildren);
        // The label is added last among the root's children, so the highest index finds it.
        var text = (Engine.UI.UiComponent)root.GetChildAt(root.NumChildren - 1);
        Assert.Equal("大招", text.GetChild<Engine.UI.UiText>("name").Text);
        var screen = battle.Host.MainCamera.WorldToScreenPoint(plant.Transform.Position);
        // The label's position is relative to the root, so the plant's screen point is converted
        // into the root's coordinates before comparing.
        Assert.Equal(root.GlobalToLocal(screen), new System.Numerics.Vector2(text.X, text.Y));
    }
}
