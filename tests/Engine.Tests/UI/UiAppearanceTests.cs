/*
 * Checks when the interface root calls OnAppear on a watched object. Appearance is judged once per
 * host step by comparing with the step before, so the tests change visibility or parentage, step,
 * and read a counter. Being on stage takes both an attached object and visible ancestors.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class UiAppearanceTests
{
    /// <summary>
    /// Counts the OnAppear calls, so a test can tell a repeated appearance from a single one.
    /// </summary>
    private sealed class Watched : UiComponent
    {
        public int Appearances;
        protected internal override void OnAppear() => Appearances++;
    }

    // Each step changes the watched box or its parent; the count is how often it has appeared after that step.
    [Theory]
    [InlineData("attach", 1)]
    [InlineData("attach,step,step", 1)]
    [InlineData("attach,hide,show", 2)]
    [InlineData("attach,hideParent,showParent", 2)]
    [InlineData("attach,detach,attach", 2)]
    [InlineData("hide,attach,show", 1)]
    [InlineData("attach,hide,show,hide", 2)]
    public void A_watched_object_is_told_each_step_it_comes_on_stage(string script, int appearances)
    {
        // The box is watched before it has a parent, so the first "attach" is itself an
        // appearance. For "hide,attach,show" the attach finds the box hidden and counts nothing;
        // only "show" does, giving 1.
        var ui = new UiFixture();
        var parent = ui.Root.AddChild(new UiComponent { Name = "parent" });
        var box = new Watched { Name = "box" };
        ui.Root.WatchAppearance(box);
        foreach (var action in script.Split(','))
        {
            switch (action)
            {
                case "attach": parent.AddChild(box); break;
                case "detach": box.RemoveFromParent(); break;
                case "hide": box.Visible = false; break;
                case "show": box.Visible = true; break;
                case "hideParent": parent.Visible = false; break;
                case "showParent": parent.Visible = true; break;
            }
            // Stepping after each action makes every state visible to the root. Without it,
            // "hide,show" would cancel out and not be counted.
            ui.Headless.Step();
        }

        Assert.Equal(appearances, box.Appearances);
    }

    [Fact]
    public void A_change_undone_within_one_step_is_no_appearance_and_a_disposed_object_is_forgotten()
    {
        var ui = new UiFixture();
        var box = ui.Root.AddChild(new Watched { Name = "box" });
        ui.Root.WatchAppearance(box);
        ui.Headless.Step();

        box.Visible = false;
        box.Visible = true;
        ui.Headless.Step();
        Assert.Equal(1, box.Appearances);

        // The hidden state is stepped first so that showing the box again would normally count as
        // a second appearance. With the disposal in between, the count must stay at 1.
        box.Visible = false;
        ui.Headless.Step();
        box.Dispose();
        box.Visible = true;
        ui.Headless.Step();
        Assert.Equal(1, box.Appearances);
    }
}
