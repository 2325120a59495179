/*
 * Start dresses the narrators in Bodies, starts the first state and, if WithInterface is set,
 * builds the interface with two dialogs. Update then moves each dialog to its narrator's place on
 * screen and, unless Hold is set, steps all narrators through States together. Bodies and the
 * options have to be filled in before Start runs.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Narrator;
using Game.Content.Ui;

namespace Game.Showcase;

/// <summary>Gives each narrator of the gallery its skin and facing, plays the states in turn and places the dialogs.</summary>
public sealed class NarratorGalleryDriver : Component
{
    private static readonly string[] States =
        { GarvoMotions.Idle, GarvoMotions.Talk, GarvoMotions.Move, GarvoMotions.Surprise, GarvoMotions.Laugh };

    /// <summary>
    /// A body's index chooses its skin, so there may be no more bodies than GarvoBody.Skins has
    /// entries; with the interface on, at least seven are needed, since Start uses Bodies[6].
    /// </summary>
    public readonly List<GameObject> Bodies = new();
    public float Every = 3f;
    public bool WithInterface = true;

    /// <summary>A state to stay on, or null to turn them.</summary>
    public string Hold;

    private readonly List<(UiComponent Box, GameObject Body, int Page)> _dialogs = new();
    private float _time;
    private int _state = -1;

    protected override void Start()
    {
        for (var i = 0; i < Bodies.Count; i++)
        {
            var garvo = Bodies[i].Transform.Find(GarvoBody.RootName);
            foreach (Transform skin in garvo.Children)
            {
                // Leaves one child active, the one whose name matches this body's skin.
                skin.GameObject.SetActive(skin.GameObject.Name == GarvoBody.Skins[i]);
                // Odd-numbered bodies are mirrored.
                skin.GameObject.GetComponent<SpriteRenderer>().FlipX = i % 2 == 1;
            }
        }
        // An unknown name gives IndexOf -1, which Max turns into 0, so Idle plays, and Update
        // still stays on it.
        Play(Hold != null ? Math.Max(0, Array.IndexOf(States, Hold)) : 0);
        if (!WithInterface) return;
        var root = UiRoot.Install(Host);
        root.SetDesignResolution(UiStyle.ScreenWidth, UiStyle.ScreenHeight);
        UiPackages.Add(GamePackage.ResourcePath);
        root.AddChild(UiPackages.CreateObject(GamePackage.Name, TrayLayout.Row.Name));
        Dialog(root, Bodies[1], 1, "我的魔术帽里能变出鸽子、兔子，还有上礼拜丢的钥匙。", null);
        Dialog(root, Bodies[6], 0, "拿起升级按钮点一下卡牌或植物就能升级；到六级能选超级技能，点一下植物就放！", ("升级按钮(7)", "铲子"));
    }

    protected override void Update()
    {
        // Runs before the Hold check, so dialogs keep their place even when the state is held.
        foreach (var (box, body, page) in _dialogs) Place(box, body, page);
        if (Hold != null) return;
        _time += Time.DeltaTime;
        if (_time < Every) return;
        _time = 0;
        Play((_state + 1) % States.Length);
    }

    private void Play(int state)
    {
        _state = state;
        foreach (var body in Bodies) body.Transform.Find(GarvoBody.RootName).GameObject.GetComponent<Animator>().Play(States[state], 0);
    }

    private void Dialog(UiRoot root, GameObject body, int page, string line, (string Yes, string No)? answers)
    {
        var box = root.AddChild(UiPackages.CreateObject(GamePackage.Name, GarvoSayDialogBoxBuilder.Name));
        box.GetController("c1").SelectedIndex = page;
        box.GetChild<UiText>("n1").Text = line;
        box.GetChild<UiText>("n1_").Text = line;
        // Without answers both titles are null and both buttons are hidden; a single null title
        // hides just its own button.
        foreach (var (name, title) in new[] { ("n2", answers?.Yes), ("n3", answers?.No) })
        {
            var button = box.GetChild<UiComponent>(name);
            button.Visible = title != null;
            if (title != null) button.GetChild<UiText>("n2").Text = title;
        }
        _dialogs.Add((box, body, page));
    }

    // As the narrator's manager places its dialog: at the anchor's point on the screen.
    private void Place(UiComponent box, GameObject body, int page)
    {
        // Page 0 is anchored above the body's position, the other page to the lower left of it.
        var anchor = body.Transform.Position + (page == 0 ? new Vector3(0, 0.8f, 0) : new Vector3(-2.5f, -2.5f, 0));
        var screen = Host.MainCamera.WorldToScreenPoint(anchor);
        // The box is positioned in its parent's coordinates, so the screen point is converted
        // first.
        var at = box.Parent.GlobalToLocal(screen);
        box.SetPosition(at.X, at.Y);
    }
}
