/*
 * Draws outlined text by letting the base class write its glyph runs to the canvas's command list,
 * then replacing them with shifted copies in the outline colour followed by the originals.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Ui;

/// <summary>A text with a dark outline drawn behind every glyph run, so it reads on any background.</summary>
public class StrokedText : UiText
{
    private static readonly Vector2[] Offsets =
    {
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    };

    /// <summary>
    /// Scratch buffer reused between draws, one per thread; a ThreadStatic initializer would run on
    /// one thread only, so DrawSelf creates it on demand.
    /// </summary>
    [ThreadStatic] private static List<DrawCommand> _runs;

    public Color StrokeColor { get; set; } = UiColors.Outline;

    /// <summary>Outline width in design units; 0 draws the plain text.</summary>
    public float StrokeSize { get; set; } = 1.5f;

    protected override void DrawSelf(in UiCanvas canvas)
    {
        var commands = canvas.List.Commands;
        var start = commands.Count;
        DrawText(canvas);
        if (StrokeSize <= 0f || StrokeColor.A <= 0f || commands.Count == start) return;

        var runs = _runs ??= new List<DrawCommand>();
        runs.Clear();
        for (var i = start; i < commands.Count; i++) runs.Add(commands[i]);
        commands.RemoveRange(start, runs.Count);
        var d = StrokeSize * canvas.Scale;
        foreach (var offset in Offsets)
        {
            foreach (var run in runs)
            {
                var copy = run;
                copy.P0 += offset * d;
                // Multiplying by the run's own alpha fades the outline with the letters: 0.8 over
                // a run at 0.5 gives 0.4.
                copy.Color = StrokeColor.WithAlpha(StrokeColor.A * run.Color.A);
                commands.Add(copy);
            }
        }
        commands.AddRange(runs);
    }
}
