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
}
