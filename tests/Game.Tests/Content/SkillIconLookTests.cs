using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Tests.Content;

/// <summary>The skill icons of one card or plant tell apart at a glance.</summary>
public partial class SkillIconLookTests
{
    // Share of pixels whose brightness differs clearly: the tiles of a level's two choices differ in hue only,
    // so this measures the motifs and marks.
    private const double MinDifferentShare = 0.08;
    private const int ClearBrightnessStep = 40;

    [Fact]
    public void Any_two_icons_of_one_card_or_plant_differ_in_motif_or_mark()
    {
        var registry = new ResourceRegistry();
        ArtLibrary.Register(registry);
        var icons = SkillIconArt.All().Select(a => a.Path)
            .Select(path => (Path: path, Owner: OwnerOf().Match(path).Value, Brightness: Brightness(registry.Load<Sprite>(path))))
            .ToList();

        var alike = new List<string>();
        foreach (var a in icons)
            foreach (var b in icons)
            {
                if (a.Owner != b.Owner || string.CompareOrdinal(a.Path, b.Path) >= 0) continue;
                var share = DifferentShare(a.Brightness, b.Brightness);
                if (share < MinDifferentShare) alike.Add($"{a.Path} ~ {b.Path} ({share:P1})");
            }

        Assert.True(alike.Count == 0, "too alike:\n" + string.Join("\n", alike));
    }

    [GeneratedRegex(@"(card|plant)\d+")]
    private static partial Regex OwnerOf();

    private static double DifferentShare(float[] a, float[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var different = 0;
        for (var i = 0; i < a.Length; i++)
            if (Math.Abs(a[i] - b[i]) > ClearBrightnessStep) different++;
        return different / (double)a.Length;
    }

    // Brightness per pixel, premultiplied by coverage so a hole counts as dark.
    private static float[] Brightness(Sprite s)
    {
        var px = s.Texture.Pixels;
        var result = new float[s.Rect.Width * s.Rect.Height];
        for (var y = 0; y < s.Rect.Height; y++)
            for (var x = 0; x < s.Rect.Width; x++)
            {
                var i = ((s.Rect.Y + y) * s.Texture.Width + s.Rect.X + x) * 4;
                result[y * s.Rect.Width + x] = (0.299f * px[i] + 0.587f * px[i + 1] + 0.114f * px[i + 2]) * px[i + 3] / 255f;
            }
        return result;
    }
}
