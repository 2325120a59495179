using System.Text;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// An editable single-line text: a click focuses it, typed and pasted characters go in at the caret (filtered by
/// <see cref="Restrict"/>), backspace deletes before the caret, Left/Right/Home/End move it, Enter ends the edit.
/// </summary>
public class UiTextInput : UiText
{
    private const float CaretBlink = 0.5f;
    private int _caret;
    private float _caretTime;

    public UiTextInput()
    {
        AutoSize = false;
        Color = Color.Black;
        VerticalAlign = UiVerticalAlign.Middle;
    }

    public UiInputRestrict Restrict { get; set; }

    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Hint shown while empty and unfocused, in <see cref="PromptColor"/> at regular weight.</summary>
    public string Prompt { get; set; } = "";

    public Color PromptColor { get; set; } = new(0.55f, 0.55f, 0.55f);

    /// <summary>Marked as refused: the frame is drawn in <see cref="InvalidColor"/> until the mark is cleared.</summary>
    public bool Invalid { get; set; }

    public Color InvalidColor { get; set; } = new(0.85f, 0.15f, 0.1f);

    public Color BackgroundColor { get; set; } = new(1f, 1f, 1f, 0.95f);
    public Color LineColor { get; set; } = new(0.45f, 0.36f, 0.25f);
    public Color FocusColor { get; set; } = new(0.95f, 0.6f, 0.1f);

    public bool Focused { get; private set; }

    public int CaretIndex
    {
        get => Math.Min(_caret, Text.Length);
        set => _caret = Math.Clamp(value, 0, Text.Length);
    }

    /// <summary>After every edit made by the player.</summary>
    public UiEventSlot OnChanged { get; } = new();

    protected override float Padding => 6f;
    protected override bool ParsesMarkup => false;

    /// <summary>The characters of <paramref name="text"/> this input accepts at the caret.</summary>
    public string Filter(string? text)
    {
        if (string.IsNullOrEmpty(text) || Restrict == UiInputRestrict.None) return text ?? "";
        var sb = new StringBuilder();
        var current = Text;
        var caret = CaretIndex;
        foreach (var ch in text)
        {
            var hasDot = current.Contains('.') || sb.ToString().Contains('.');
            var atStart = caret == 0 && sb.Length == 0 && !current.StartsWith('-');
            if (char.IsAsciiDigit(ch) || (ch == '.' && !hasDot) || (ch == '-' && atStart)) sb.Append(ch);
        }
        return sb.ToString();
    }

    internal void SetFocused(bool focused)
    {
        Focused = focused;
        _caretTime = 0f;
        if (focused) _caret = Text.Length;
    }

    internal void AdvanceCaret(float deltaTime) => _caretTime += deltaTime;

    internal void ApplyKeys(InputState input)
    {
        var changed = Insert(input.TypedText) | Insert(input.PastedText);
        if (input.BackspacePressed && CaretIndex > 0)
        {
            var c = CaretIndex;
            Text = Text.Remove(c - 1, 1);
            _caret = c - 1;
            changed = true;
        }
        if (input.KeyPressed("Left")) CaretIndex--;
        if (input.KeyPressed("Right")) CaretIndex++;
        if (input.KeyPressed("Home")) CaretIndex = 0;
        if (input.KeyPressed("End")) CaretIndex = Text.Length;
        if (changed)
        {
            _caretTime = 0f;
            OnChanged.Call(new UiEvent(this, input.PointerPosition, input.IsTouch));
        }
        if (input.EnterPressed && Root != null) Root.Focus = null;
    }

    protected override void DrawSelf(in UiCanvas canvas)
    {
        DrawFrame(canvas);
        if (Text.Length == 0 && !Focused && Prompt.Length > 0)
        {
            var size = Measurer.Measure(Prompt, FontSize, false);
            canvas.Text(Prompt, Padding, (Height - size.Y) / 2, FontSize, PromptColor, false);
            return;
        }
        DrawText(canvas);
        if (!Focused || (int)(_caretTime / CaretBlink) % 2 == 1) return;
        var lineH = Measurer.Measure("中", FontSize, Bold).Y;
        var before = Text[..CaretIndex];
        var x = Padding + (before.Length == 0 ? 0f : Measurer.Measure(before, FontSize, Bold).X) + AlignOffset();
        var y = VerticalAlign == UiVerticalAlign.Top ? Padding : (Height - lineH) / 2;
        canvas.Rect(x, y, 1.5f, lineH, Color);
    }

    // A refused field keeps its mark while focused, so the player sees which one to mend.
    private void DrawFrame(in UiCanvas canvas)
    {
        if (Invalid)
            canvas.RoundRect(0, 0, Width, Height, 5f, Color.Lerp(BackgroundColor, InvalidColor, 0.12f), InvalidColor, 2.5f);
        else
            canvas.RoundRect(0, 0, Width, Height, 5f, BackgroundColor, Focused ? FocusColor : LineColor, 1.5f);
    }

    private float AlignOffset()
    {
        var inner = Width - 2 * Padding;
        var w = TextWidth;
        return Align switch { UiAlign.Center => (inner - w) / 2, UiAlign.Right => inner - w, _ => 0f };
    }

    private bool Insert(string? raw)
    {
        var add = Filter(raw);
        if (MaxLength > 0) add = add[..Math.Min(add.Length, Math.Max(0, MaxLength - Text.Length))];
        if (add.Length == 0) return false;
        var c = CaretIndex;
        Text = Text.Insert(c, add);
        _caret = c + add.Length;
        return true;
    }
}
