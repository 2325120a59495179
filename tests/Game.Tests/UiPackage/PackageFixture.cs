using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Art;
using Game.Content.Ui;

namespace Game.Tests.UiPackage;

/// <summary>A headless host with the painted art, the package "Game" loaded and an interface root at the design size.</summary>
internal sealed class PackageFixture
{
    public PackageFixture()
    {
        Headless = new HeadlessHost();
        Headless.Host.NewEmptyScene();
        ArtLibrary.Register(Headless.Host.Resources);
        GamePackage.Register(Headless.Host.Resources);
        Root = UiRoot.Install(Headless.Host);
        Root.SetDesignResolution(UiStyle.ScreenWidth, UiStyle.ScreenHeight);
        Package = UiPackages.Add(GamePackage.ResourcePath);
    }

    public HeadlessHost Headless { get; }
    public UiRoot Root { get; }
    public Engine.UI.UiPackage Package { get; }

    public UiComponent Create(string name) => UiPackages.CreateObject(GamePackage.Name, name);

    public UiComponent Attach(string name) => Root.AddChild(Create(name));

    /// <summary>Attaches the component and lets a dialog's opening play out, as a player waits for it.</summary>
    public UiComponent Opened(string name)
    {
        var box = Attach(name);
        Run(1f);
        return box;
    }

    public void ClickAt(UiObject target)
    {
        var centre = target.LocalToGlobal(target.Size / 2);
        Headless.PointerAtScreen(centre);
        Headless.Click();
    }

    /// <summary>Steps and draws frames for <paramref name="seconds"/>, as the window does.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Headless.FrameTime) Frame();
    }

    /// <summary>Steps one frame and draws it.</summary>
    public DrawList Frame()
    {
        Headless.Step();
        var list = new DrawList();
        Headless.Host.BuildFrame(list);
        return list;
    }

    public static IEnumerable<UiObject> Descendants(UiComponent from)
    {
        foreach (var child in from.Children)
        {
            yield return child;
            if (child is UiComponent c)
                foreach (var d in Descendants(c)) yield return d;
        }
    }

    /// <summary>The object at a "/"-separated path of child names; "name[]" steps into the first item of a list.</summary>
    public static UiObject Find(UiComponent from, string path)
    {
        UiObject at = from;
        foreach (var part in path.Split('/'))
        {
            if (at is not UiComponent c) return null;
            if (part.EndsWith("[]", StringComparison.Ordinal))
            {
                if (c.GetChild(part[..^2]) is not UiList list) return null;
                list.NumItems = 1;
                at = list.GetChildAt(0);
            }
            else at = c.GetChild(part);
        }
        return at;
    }
}
