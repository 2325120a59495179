/*
 * Starts a headless battle, plants one plant and compares frames in which it levels up with plain
 * frames of the same battle. Run sets the battle up once, and its local function Once then
 * restores level, sun and skills around each timed attempt so that the samples start alike. The
 * reported figure is the difference between the two medians. The plant can only be placed after
 * the wait for the battle's start has succeeded.
 */
using Engine.Core;
using Engine.Hosting;
using FGUI;
using Game;
using Game.Scenes;
using Grass.Manager;
using Level.Manager;
using Plant;
using Plant.Entity;
using Skill.Manager;

namespace Bench;

/// <summary>
/// Times one level-up of a planted plant on the battle scene: the attempt with its outcome popup, the refresh of
/// every level badge and the skill choice it opens, together with the frame that first draws them.
/// </summary>
public sealed class LevelUpBenchmarks : IBenchmark
{
    private const int WarmUp = 50;
    private const int Runs = 201;
    private const double Target = 1;

    public string Name => "level-up";

    public void Run(BenchReport report)
    {
        var headless = new HeadlessHost(seed: 3, recordSounds: false);
        var host = headless.Host;
        GameSetup.Register(host);
        host.LoadScene(Level1Scene.Name);
        headless.Step();
        GameManager.Instance.PreparationEnd();
        if (!headless.WaitUntil(() => GameManager.Instance.started, 15f))
        {
            Console.WriteLine("  the battle did not start; no figures");
            return;
        }
        GameManager.Instance.difficultyEntity.LevelUpMode = 0;
        var plant = PlantOne(headless);
        var boxes = 0;
        // Returns the milliseconds of one attempt together with the step that follows it;
        // resetting before and cleaning up after stay outside the timed call.
        double Once()
        {
            // From level 1 the attempt reaches level 2, which offers skills.
            plant.level = 1;
            SunManager.Instance.sunValue = 10000;
            var frame = BenchReport.MedianMs(1, () =>
            {
                LevelManager.Instance.LevelUp(plant);
                headless.Step();
            });
            // An open choice box is counted, detached and forgotten, and the plant's skills are
            // emptied, so the next attempt does not begin with what this one left.
            var skills = SkillManager.Instance;
            if (skills.currentSkillSelectBoxComponent != null) boxes++;
            skills.currentSkillSelectBoxComponent?.RemoveFromParent();
            skills.currentSkillSelectBoxComponent = null;
            plant.skillDic.Clear();
            return frame;
        }
        for (var i = 0; i < WarmUp; i++) Once();
        // Warm-up attempts raise the counter too; kept, they would let 251 boxes be divided by 201
        // runs, about 125%.
        boxes = 0;
        var plain = BenchReport.MedianMs(Runs, () => headless.Step());
        var times = Enumerable.Range(0, Runs).Select(_ => Once()).Order().ToList();
        var withLevelUp = times[Runs / 2];
        report.Info("plain battle frame (median)", plain, "ms");
        report.Info("frame with a level-up (median)", withLevelUp, "ms");
        report.Info("skill choice opened", boxes * 100.0 / Runs, "% of level-ups");
        // Noise can put the plain median above the other, so the difference is held at zero.
        report.Figure("frame time a level-up adds, popup, badges and skill box included", Math.Max(0, withLevelUp - plain), "ms", Target);
        FGUIManager.Instance?.DestroyAllComponent();
    }

    /// <summary>
    /// Plants kind 1001 at row 2, column 2. The step lets the new object go through a frame before
    /// the lawn, Place and InitBuild work on it.
    /// </summary>
    private static PlantEntity PlantOne(HeadlessHost headless)
    {
        var plant = Component.Instantiate(PlantManager.Instance.plantDic[1001], Level1Scene.Cell(2, 2));
        headless.Step();
        GrassManager.Instance.grassEntity.PlacePlant(plant, 2, 2);
        var entity = plant.GetComponent<PlantEntity>();
        entity.Place();
        entity.InitBuild();
        return entity;
    }
}
