namespace Engine.UI;

/// <summary>
/// A list of items made from <see cref="DefaultItem"/> (a package address, "ui://Game/CardEntry"). Setting
/// <see cref="NumItems"/> makes or removes items to that count and calls <see cref="ItemRenderer"/> for every
/// item in order; <see cref="Redraw"/> calls it again. Items are laid out after each pass.
/// </summary>
public class UiList : UiComponent
{
    private UiListLayout _layout;

    public string? DefaultItem { get; set; }

    /// <summary>Fills item <c>index</c>; may wire the item's events with <see cref="UiEventSlot.Set"/>.</summary>
    public Action<int, UiObject>? ItemRenderer { get; set; }

    public UiListLayout Layout
    {
        get => _layout;
        set { _layout = value; ArrangeItems(); }
    }

    public float LineGap { get; set; } = 4f;
    public float ColumnGap { get; set; } = 4f;

    /// <summary>A click on any item (<see cref="UiEvent.Item"/> is the item).</summary>
    public UiEventSlot OnClickItem { get; } = new();

    public int NumItems
    {
        get => NumChildren;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a list cannot hold a negative number of items");
            while (NumChildren > value) RemoveChildAt(NumChildren - 1, true);
            while (NumChildren < value) AddItem();
            Redraw();
        }
    }

    /// <summary>Calls the item renderer for every item in order, then lays the items out again.</summary>
    public void Redraw()
    {
        if (ItemRenderer != null)
            for (var i = 0; i < NumChildren; i++) ItemRenderer(i, Children[i]);
        ArrangeItems();
    }

    public int GetItemIndex(UiObject item) => GetChildIndex(item);

    /// <summary>Places the items by <see cref="Layout"/> and the gaps.</summary>
    public void ArrangeItems()
    {
        float x = 0, y = 0, rowH = 0;
        foreach (var item in Children)
        {
            switch (_layout)
            {
                case UiListLayout.Vertical:
                    item.SetPosition(0, y);
                    y += item.Height + LineGap;
                    break;
                case UiListLayout.Horizontal:
                    item.SetPosition(x, 0);
                    x += item.Width + ColumnGap;
                    break;
                default:
                    if (x > 0 && x + item.Width > Width)
                    {
                        x = 0;
                        y += rowH + LineGap;
                        rowH = 0;
                    }
                    item.SetPosition(x, y);
                    x += item.Width + ColumnGap;
                    rowH = MathF.Max(rowH, item.Height);
                    break;
            }
        }
    }

    private void AddItem()
    {
        if (string.IsNullOrEmpty(DefaultItem)) throw new InvalidOperationException($"list '{Name}' has no item template");
        AddChild(UiPackages.CreateObjectFromUrl(DefaultItem));
    }

    // Taken as the click bubbles up, so an item renderer may rewire the item's own click slot.
    protected internal override void OnPointerClick(UiEvent e)
    {
        var item = e.Target;
        while (item != null && item.Parent != this) item = item.Parent;
        if (item == null) return;
        OnClickItem.Call(new UiEvent(e.Target, e.Position, e.IsTouch) { Sender = this, Item = item });
    }
}
