using System.Numerics;
using SkiaSharp;

namespace Game.Content.Art;

/// <summary>
/// One painted sprite: its resource path, its size in points, its pivot (0..1 from the bottom-left) and the code
/// that paints it into a canvas of that size (points, y down).
/// </summary>
public sealed record SpriteArt(string Path, ArtSpace Space, float Width, float Height, Vector2 Pivot, Action<Ink> Paint)
{
    /// <summary>A battlefield sprite centred on its transform.</summary>
    public static SpriteArt World(string path, float width, float height, Action<Ink> paint) =>
        new(path, ArtSpace.World, width, height, new Vector2(0.5f, 0.5f), paint);

    /// <summary>An interface picture at the "ui://Game/" address of <paramref name="item"/>.</summary>
    public static SpriteArt Interface(string item, float width, float height, Action<Ink> paint) =>
        new(ArtPaths.Package + item, ArtSpace.Interface, width, height, new Vector2(0.5f, 0.5f), paint);

    /// <summary>Outline width in points for this space.</summary>
    public float OutlineWidth => Space == ArtSpace.World ? 4f : 2.5f;

    public float PointsPerUnit => Space == ArtSpace.World ? 100f : 1f;
}
