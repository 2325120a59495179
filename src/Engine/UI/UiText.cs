using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A text field: single or multi-line (line breaks always break; <see cref="WordWrap"/> also wraps at the width),
/// colour markup "[color=#RRGGBB]…[/color]", and template variables: "{sun}" in <see cref="Text"/> shows the value
/// last given to <see cref="SetVar"/> once <see cref="FlushVars"/> applied it. Unknown variables show as written.
/// With <see cref="AutoSize"/> the size follows the text (the height only, when wrapping).
/// </summary>
public class UiText : UiObject
{
    private static readonly ITextMeasurer FallbackMeasurer = new HeadlessTextMeasurer();

    private readonly Dictionary<string, string> _pendingVars = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _vars = new(StringComparer.Ordinal);
    private string _text = "";
    private Color _color = Color.Black;
    private float _fontSize = 18f;
    private bool _bold, _wordWrap, _autoSize = true;
    private List<UiTextLine>? _lines;
    private float _lineHeight, _widestLine, _layoutWidth = -1f;

    /// <summary>The source text, before variables and markup.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    public Color Color { get => _color; set => Change(ref _color, value); }
    public float FontSize { get => _fontSize; set => Change(ref _fontSize, MathF.Max(1f, value)); }
    public bool Bold { get => _bold; set => Change(ref _bold, value); }
    public bool WordWrap { get => _wordWrap; set => Change(ref _wordWrap, value); }
    public bool AutoSize { get => _autoSize; set => Change(ref _autoSize, value); }
    public UiAlign Align { get; set; }
    public UiVerticalAlign VerticalAlign { get; set; }

    /// <summary>Extra space between lines, in units.</summary>
    public float LineSpacing { get; set; } = 2f;

    /// <summary>The text as shown: variables substituted, markup still in.</summary>
    public string DisplayText => _vars.Count == 0 ? _text : Substitute(_text, _vars);

    /// <summary>Size of the laid-out text.</summary>
    public float TextWidth
    {
        get
        {
            Layout();
            return _widestLine;
        }
    }

    public float TextHeight
    {
        get
        {
            var n = Layout().Count;
            return n * _lineHeight + (n - 1) * LineSpacing;
        }
    }

    /// <summary>Sets a template variable; it shows after <see cref="FlushVars"/>.</summary>
    public UiText SetVar(string name, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _pendingVars[name] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return this;
    }

    public void FlushVars()
    {
        foreach (var (k, v) in _pendingVars) _vars[k] = v;
        _pendingVars.Clear();
        Invalidate();
    }

    /// <summary>Space between the edge and the text, in units.</summary>
    protected virtual float Padding => 0f;

    /// <summary>False for texts whose brackets are typed by the player.</summary>
    protected virtual bool ParsesMarkup => true;

    protected ITextMeasurer Measurer => (Root?.Host ?? GameHost.Current)?.TextMeasurer ?? FallbackMeasurer;

    protected override float GetWidth()
    {
        if (_autoSize && !_wordWrap) return TextWidth + 2 * Padding;
        return base.GetWidth();
    }

    protected override float GetHeight() => _autoSize ? TextHeight + 2 * Padding : base.GetHeight();

    protected override void OnSizeChanged()
    {
        if (_wordWrap) Invalidate();
    }

    protected void Invalidate() => _lines = null;

    protected override void DrawSelf(in UiCanvas canvas) => DrawText(canvas);

    protected void DrawText(in UiCanvas canvas)
    {
        var lines = Layout();
        var pad = Padding;
        var innerW = Width - 2 * pad;
        var innerH = Height - 2 * pad;
        var y = pad + VerticalAlign switch
        {
            UiVerticalAlign.Middle => (innerH - TextHeight) / 2,
            UiVerticalAlign.Bottom => innerH - TextHeight,
            _ => 0f,
        };
        foreach (var line in lines)
        {
            var x = pad + Align switch
            {
                UiAlign.Center => (innerW - line.Width) / 2,
                UiAlign.Right => innerW - line.Width,
                _ => 0f,
            };
            for (var i = 0; i < line.Runs.Count; i++)
                canvas.Text(line.Runs[i].Text, x + line.Offsets[i], y, _fontSize, line.Runs[i].Color, _bold);
            y += _lineHeight + LineSpacing;
        }
    }

    internal IReadOnlyList<UiTextLine> Lines => Layout();

    private List<UiTextLine> Layout()
    {
        var wrapWidth = _wordWrap ? base.GetWidth() - 2 * Padding : 0f;
        if (_lines != null && wrapWidth == _layoutWidth) return _lines;
        var m = Measurer;
        var shown = DisplayText;
        var runs = ParsesMarkup ? UiRichText.Parse(shown, _color) : new List<UiTextRun> { new(shown, _color) };
        _lineHeight = m.Measure("中", _fontSize, _bold).Y;
        _layoutWidth = wrapWidth;
        _lines = UiTextLayout.Build(runs, m, _fontSize, _bold, _wordWrap ? MathF.Max(1f, wrapWidth) : 0f);
        // Hit tests and layout ask for the width often; it changes only with the lines.
        _widestLine = _lines.Max(l => l.Width);
        return _lines;
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Invalidate();
    }

    private static string Substitute(string text, Dictionary<string, string> vars)
    {
        var sb = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('{', i);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(text, i, text.Length - i);
                break;
            }
            sb.Append(text, i, open - i);
            var name = text.Substring(open + 1, close - open - 1);
            if (vars.TryGetValue(name, out var v)) sb.Append(v);
            else sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }
}
