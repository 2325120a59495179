/*
 * Checks that a click goes either to the UI or to the world behind it, not to both. A button and a
 * collider share the centre of the screen, and each counts the clicks it receives.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.UI;

public class UiWorldClickTests
{
    private sealed class Clickable : Component
    {
        public int Presses;
        /// <summary>
        /// Counts presses that reach the object through its collider.
        /// </summary>
        protected internal override void OnPointerDown() => Presses++;
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void AButtonOverAColliderTakesTheClickWhileItIsShown(bool buttonShown, int worldPresses)
    {
        var f = new UiFixture();
        f.Headless.Scene.Create("Main Camera").AddComponent<Camera>();
        var target = f.Headless.Scene.Create("Plant");
        target.AddComponent<BoxCollider2D>().Size = new System.Numerics.Vector2(2, 2);
        var clickable = target.AddComponent<Clickable>();
        // The camera looks at the origin: the collider sits in the middle of the screen.
        var button = f.Root.AddChild(UiFixture.Button("n6", 536 - 40, 301 - 15));
        // The hidden button stays in the tree, so this shows that visibility alone decides whether
        // it blocks the click.
        button.Visible = buttonShown;
        var uiClicks = 0;
        button.OnClick.Add(_ => uiClicks++);

        f.ClickAt(536, 301);

        Assert.Equal(worldPresses, clickable.Presses);
        Assert.Equal(buttonShown ? 1 : 0, uiClicks);
    }
}
