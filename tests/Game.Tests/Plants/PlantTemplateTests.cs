/*
 * Checks the plant templates that PlantManager holds once a battle scene stands, one theory row
 * per plant id with the animator states and named child points that id must have. Each row also
 * demands the Plant tag, an inactive template, a shadow, a trigger collider and skin sprites. The
 * scene is built first and kept until the last assertion.
 */
using Engine.Animation;
using Engine.Physics;
using Game.Tests.Battle;
using Plant;
using Plant.Entity;

namespace Game.Tests.Plants;

public class PlantTemplateTests
{
    [Theory]
    [InlineData(1001, new[] { "Idle", "Attack", "Produce" }, new string[0])]
    [InlineData(1002, new[] { "Idle", "Attack" }, new[] { "BulletPosition" })]
    [InlineData(1003, new[] { "Idle", "Attack" }, new string[0])]
    [InlineData(1004, new[] { "Idle", "Idle_1", "Idle_2" }, new[] { "EatPosition" })]
    [InlineData(1005, new[] { "Idle", "AttackLeft", "AttackMiddle", "AttackRight" }, new string[0])]
    [InlineData(1006, new[] { "Idle", "Attack" }, new[] { "BulletPosition_0", "BulletPosition_1", "BulletPosition_2" })]
    [InlineData(1007, new[] { "Idle", "Attack" }, new[] { "BulletPosition_0", "BulletPosition_4" })]
    [InlineData(1008, new[] { "Idle", "AttackLeft", "AttackMiddle", "AttackRight" }, new string[0])]
    public void Each_template_carries_its_rig_states_points_and_a_trigger_to_be_seen_by_the_cells(int id, string[] states, string[] points)
    {
        using var battle = new BattleScene();
        var template = PlantManager.Instance.plantDic[id];

        Assert.Equal(("Plant", false), (template.Tag, template.ActiveSelf));
        var animator = template.GetComponent<Animator>();
        Assert.All(states, s => Assert.True(animator.HasState(s), $"no state {s}"));
        Assert.All(points, p => Assert.NotNull(template.Transform.Find(p)));
        Assert.NotNull(template.Transform.Find("Shadow"));
        Assert.True(template.GetComponent<BoxCollider2D>().IsTrigger);
        var skins = template.GetComponent<PlantEntity>().GetSkinSpriteRendererArr();
        // The count is checked beside the sprites because All is true for an empty list, so a
        // plant without skin renderers would otherwise pass.
        Assert.True(skins.Count >= 4 && skins.All(r => r.Sprite != null));
    }
}
