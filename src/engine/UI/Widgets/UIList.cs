using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>
/// A scrolling list of items built from addresses: setting the count renders every item at once. Virtual lists keep
/// only the items in view, reused from a pool as they scroll.
/// </summary>
public partial class UIList : UIComponent
{
    private readonly Dictionary<int, UIObject> shown = new();
    private readonly Dictionary<UIObject, int> indexOf = new();
    private readonly List<int> releasing = new();
    private UIListLayout layout;
    private bool layoutDirty;
    private bool isVirtual;
    private int numItems;
    private SKSize itemSize;
    private int selectedIndex = -1;
    private UIEvent? onClickItem;
    private UITextAlign align;
    private UIVerticalAlign verticalAlign;

    public UIList()
    {
        Opaque = true;
        EnableScrolling(UIScrollDirection.Vertical);
        ownPool = Pool;
    }

    /// <summary>The pool items return to; shared by the lists that want to share.</summary>
    public UIObjectPool Pool { get; set; } = new();

    // The pool the list made for itself; only that one goes with the list.
    private readonly UIObjectPool ownPool;

    public UIListLayout Layout
    {
        get => layout;
        set
        {
            layout = value;
            ScrollPane!.Direction = value is UIListLayout.SingleRow or UIListLayout.FlowVertical
                ? UIScrollDirection.Horizontal
                : UIScrollDirection.Vertical;
            SetLayoutDirty();
        }
    }

    /// <summary>Where items narrower than the list stand across it, taken as one block.</summary>
    public UITextAlign Align
    {
        get => align;
        set
        {
            align = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Where items shorter than the list stand down it, taken as one block.</summary>
    public UIVerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set
        {
            verticalAlign = value;
            SetLayoutDirty();
        }
    }

    public float ColumnGap { get; set; }

    public float LineGap { get; set; }

    /// <summary>Items a row in a horizontal flow (0 fits as many as the width takes).</summary>
    public int ColumnCount { get; set; }

    /// <summary>Items a column in a vertical flow (0 fits as many as the height takes).</summary>
    public int LineCount { get; set; }

    /// <summary>The address of items when no provider says otherwise.</summary>
    public string DefaultItem { get; set; } = "";

    /// <summary>Fills item n; called for every item when the count is set, and for each item scrolled into view.</summary>
    public Action<int, UIObject>? ItemRenderer { get; set; }

    /// <summary>The address of item n, for lists of mixed kinds.</summary>
    public Func<int, string>? ItemProvider { get; set; }

    /// <summary>Hidden items take no room.</summary>
    public bool FoldInvisibleItems { get; set; }

    /// <summary>Whether a tapped button item becomes the one selected.</summary>
    public bool SelectOnClick { get; set; } = true;

    /// <summary>Raised after an item's own click handlers; the context's Data is the item.</summary>
    public UIEvent OnClickItem => onClickItem ??= new UIEvent();

    public bool IsVirtual => isVirtual;

    /// <summary>Only the items in view exist; the others are made as they scroll in. Items share one size.</summary>
    public void SetVirtual()
    {
        if (isVirtual)
            return;
        isVirtual = true;
        RemoveChildrenToPool();
        SetLayoutDirty();
    }

    public int NumItems
    {
        get => isVirtual ? numItems : NumChildren;
        set
        {
            value = Math.Max(0, value);
            if (isVirtual)
            {
                numItems = value;
                MeasureItem();
                RefreshVirtual(true);
                return;
            }
            for (int i = 0; i < value; i++)
            {
                string url = ItemUrl(i);
                UIObject? existing = GetChildAt(i);
                if (existing != null && (ItemProvider == null || SameUrl(existing, url)))
                    continue;
                if (existing != null)
                    RemoveChildToPool(existing);
                UIObject? item = TakeItem(url);
                if (item != null)
                    AddChildAt(item, i);
            }
            while (NumChildren > value)
                RemoveChildToPool(GetChildAt(NumChildren - 1)!);
            if (ItemRenderer != null)
            {
                for (int i = 0; i < NumChildren; i++)
                    ItemRenderer(i, GetChildAt(i)!);
            }
            SetLayoutDirty();
        }
    }

    /// <summary>Adds one item of an address (or the default) from the pool at the end.</summary>
    public UIObject? AddItemFromPool(string? url = null)
    {
        UIObject? item = TakeItem(url ?? DefaultItem);
        if (item != null)
            AddChild(item);
        return item;
    }

    public void RemoveChildToPool(UIObject item)
    {
        item.OnClick.Remove(ItemClicked);
        indexOf.Remove(item);
        Pool.Return(item);
    }

    public void RemoveChildrenToPool()
    {
        for (int i = NumChildren - 1; i >= 0; i--)
            RemoveChildToPool(GetChildAt(i)!);
        shown.Clear();
    }

    /// <summary>The item showing index n, or null when it is out of view in a virtual list.</summary>
    public UIObject? GetItem(int index) =>
        isVirtual ? shown.GetValueOrDefault(index) : GetChildAt(index);

    /// <summary>The item index an item stands for, or -1.</summary>
    public int ItemIndexOf(UIObject item) =>
        isVirtual ? indexOf.GetValueOrDefault(item, -1) : GetChildIndex(item);

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value;
            RefreshSelection();
        }
    }

    /// <summary>Scrolls item n into view; setFirst puts it at the start of the view.</summary>
    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        EnsureLayout();
        SKRect r = ItemRect(index);
        ScrollPane!.ScrollToView(r.Left, r.Top, r.Width, r.Height, animated, setFirst);
    }

    /// <summary>Sets the list's length along its scrolling to show a number of items whole.</summary>
    public void ResizeToFit(int count, float minSize = 0f)
    {
        EnsureLayout();
        bool vertical = ScrollPane!.Direction != UIScrollDirection.Horizontal;
        if (count <= 0)
        {
            SetSize(vertical ? Width : minSize, vertical ? minSize : Height);
            return;
        }
        // Measured from the block's own corner: a centred block would otherwise count its margin.
        SKRect last = ItemRect(Math.Min(count, NumItems) - 1);
        SKPoint offset = BlockOffset();
        float size = MathF.Max(minSize, vertical ? last.Bottom - offset.Y : last.Right - offset.X);
        SetSize(vertical ? Width : size, vertical ? size : Height);
    }

    private string ItemUrl(int index) => ItemProvider?.Invoke(index) ?? DefaultItem;

    private static bool SameUrl(UIObject item, string url) =>
        UIPackage.NormalizeUrl(item.ResourceUrl) == UIPackage.NormalizeUrl(url);

    private UIObject? TakeItem(string url)
    {
        UIObject? item = Pool.Get(url);
        item?.OnClick.Add(ItemClicked);
        return item;
    }

    private void ItemClicked(UIEventContext context)
    {
        if (context.IsDefaultPrevented)
            return;
        UIObject item = context.Sender;
        int index = ItemIndexOf(item);
        if (SelectOnClick && item is UIButton)
        {
            selectedIndex = index;
            RefreshSelection();
        }
        if (onClickItem == null)
            return;
        UIEventContext itemContext = UIRoot.Context(this);
        itemContext.Data = item;
        itemContext.X = context.X;
        itemContext.Y = context.Y;
        itemContext.ClickCount = context.ClickCount;
        onClickItem.Invoke(itemContext);
    }

    private void RefreshSelection()
    {
        foreach (UIObject child in Children)
        {
            if (child is UIButton b && b.Mode != UIButtonMode.Common)
                b.Selected = ItemIndexOf(child) == selectedIndex;
        }
    }

    internal void SetLayoutDirty()
    {
        layoutDirty = true;
        SetBoundsDirty();
    }

    internal override void ChildLayoutChanged(UIObject child)
    {
        if (!isVirtual)
            SetLayoutDirty();
    }

    protected override void ChildrenChanged()
    {
        if (!isVirtual)
            SetLayoutDirty();
    }

    protected override void HandleSizeChanged(float oldWidth, float oldHeight)
    {
        base.HandleSizeChanged(oldWidth, oldHeight);
        SetLayoutDirty();
        if (isVirtual)
            RefreshVirtual(false);
    }

    internal void OnScrolled()
    {
        if (isVirtual)
            RefreshVirtual(false);
    }

    // The items kept for reuse go with the list as its shown ones do: a kept item still holds whatever its last
    // filling hooked it to, and nothing would ever free it.
    protected override void DisposeContent()
    {
        base.DisposeContent();
        shown.Clear();
        indexOf.Clear();
        if (ReferenceEquals(Pool, ownPool))
            Pool.Clear();
    }

    protected override void UpdateBounds()
    {
        if (layoutDirty)
        {
            layoutDirty = false;
            if (isVirtual)
                RefreshVirtual(false);
            else
                LayoutItems();
        }
        if (isVirtual)
        {
            SKSize content = VirtualContentSize();
            ScrollPane!.SetContentSize(content.Width, content.Height);
            return;
        }
        base.UpdateBounds();
    }
}
