namespace Desktop;

/// <summary>The game view inside the window: the largest rectangle of the design aspect, centred (letterboxing).</summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    public static ViewRect Fit(int windowWidth, int windowHeight, float aspect = ScriptedInput.DesignWidth / ScriptedInput.DesignHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var w = windowWidth;
        var h = (int)MathF.Round(w / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = Math.Max(1, (int)MathF.Round(h * aspect));
        }
        h = Math.Max(1, h);
        return new ViewRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window position in view pixels (may fall outside the view).</summary>
    public System.Numerics.Vector2 ToView(System.Numerics.Vector2 window) => new(window.X - X, window.Y - Y);
}
