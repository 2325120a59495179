/*
 * Stacks twenty copies of a bullet template on one spot and checks that the physics contact count
 * stays where it was.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Projectiles;

namespace Game.Tests.LevelledPlants;

public class BulletContactTests
{
    [Theory]
    [InlineData(ProjectileTemplates.Pea)]
    [InlineData(ProjectileTemplates.Seed)]
    public void Plant_bullets_on_top_of_each_other_make_no_contacts(string kind)
    {
        using var field = new PlantField();
        var template = field.Host.Resources.Load<GameObject>(ProjectileTemplates.PathOf(kind));
        // Lets the scene settle for a frame before the count is taken, so that later differences
        // come from the bullets.
        field.Headless.Step();
        var before = field.Host.Physics.ContactCount;
        // Far above the lawn, where nothing else can touch them.
        for (var i = 0; i < 20; i++) Component.Instantiate(template, new Vector3(0, 40, 0));
        field.Headless.Step(2);
        Assert.Equal(before, field.Host.Physics.ContactCount);
    }
}
