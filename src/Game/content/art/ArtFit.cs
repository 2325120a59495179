using Engine.Core;

namespace Game.Content.Art;

/// <summary>Keeps the painted art's density fitted to the game view, so sprites stay crisp when the window grows.</summary>
public static class ArtFit
{
    /// <summary>Orthographic size assumed before a scene has a camera.</summary>
    private const float DefaultOrthographicSize = 5f;

    /// <summary>Repaints the art in place when the view's size calls for a much different density.</summary>
    public static bool ToScreen(GameHost host)
    {
        var size = host.MainCamera?.OrthographicSize ?? DefaultOrthographicSize;
        return ArtLibrary.Refit(ArtDensity.ForWindow(host.Screen.Height, size));
    }

    /// <summary>
    /// Fits the art to the view as the start of a run in it does, whatever was fitted before: from the first
    /// density, fitted before the scene has a camera, then to the scene's camera if it has one. A window that opens
    /// at another size than the one its first scene was made for gets the art of its own size.
    /// </summary>
    public static void ToScreenFromStart(GameHost host)
    {
        var density = ArtDensity.Default;
        foreach (var size in new[] { DefaultOrthographicSize, host.MainCamera?.OrthographicSize ?? DefaultOrthographicSize })
        {
            var needed = ArtDensity.ForWindow(host.Screen.Height, size);
            if (density.ShouldRepaintFor(needed)) density = needed;
        }
        ArtLibrary.RepaintAt(density);
    }
}
