/*
 * Works out where a list's items stand, in two separate ways. An ordinary list runs LayoutItems
 * over its real children, each with its own size, and then shifts the whole block by the
 * alignment. A virtual list computes places from the index and the one shared itemSize, and
 * RefreshVirtual keeps only the lines in view as children, trading the rest with the pool.
 * ItemRect and BlockOffset answer for both kinds, which is what scrolling to an item and resizing
 * to fit rely on.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Zenthra.Engine.UI;

public partial class UIList
{
    /// <summary>
    /// Scratch list for LayoutItems, empty between passes so that it holds on to no removed items.
    /// </summary>
    private readonly List<(UIObject item, float x, float y)> placed = new();
    /// <summary>
    /// The shift from the last LayoutItems pass; a virtual list does not use it.
    /// </summary>
    private SKPoint alignOffset;

    private bool Vertical => layout is UIListLayout.SingleColumn or UIListLayout.FlowHorizontal;

    /// <summary>Items across the scrolling direction: columns of a vertical list, rows of a horizontal one.</summary>
    private int Across
    {
        get
        {
            // At least 1, so that an item size not yet measured cannot lead to a division by zero
            // when the gap is zero too.
            float w = MathF.Max(1f, itemSize.Width);
            float h = MathF.Max(1f, itemSize.Height);
            return layout switch
            {
                UIListLayout.FlowHorizontal => ColumnCount > 0
                    ? ColumnCount
                    : Math.Max(1, (int)((Width + ColumnGap) / (w + ColumnGap))),
                UIListLayout.FlowVertical => LineCount > 0
                    ? LineCount
                    : Math.Max(1, (int)((Height + LineGap) / (h + LineGap))),
                _ => 1,
            };
        }
    }

    private void LayoutItems()
    {
        // Places are gathered first and applied last, because the alignment shift depends on the
        // size of the whole block.
        placed.Clear();
        float cursorX = 0f;
        float cursorY = 0f;
        float lineSize = 0f;
        int inLine = 0;
        foreach (UIObject item in Children)
        {
            if (FoldInvisibleItems && !item.Visible)
                continue;
            switch (layout)
            {
                case UIListLayout.SingleColumn:
                    // A left-standing column leaves each item's own x alone.
                    placed.Add((item, align == UITextAlign.Left ? item.MinX : 0f, cursorY));
                    cursorY += item.Height + LineGap;
                    break;
                case UIListLayout.SingleRow:
                    // A top-aligned row leaves each item's own y alone; otherwise y starts from 0,
                    // so the shift of an earlier pass is not added again.
                    placed.Add(
                        (item, cursorX, verticalAlign == UIVerticalAlign.Top ? item.MinY : 0f)
                    );
                    cursorX += item.Width + ColumnGap;
                    break;
                case UIListLayout.FlowHorizontal:
                    // Without a fixed count, a line breaks when the next item would cross the
                    // edge: in a width of 320, items of 100 with a gap of 10 start at 0, 110 and
                    // 220, and the fourth wraps. An item wider than the list still gets a line of
                    // its own, since an empty line is never full.
                    bool full =
                        ColumnCount > 0
                            ? inLine >= ColumnCount
                            : inLine > 0 && cursorX + item.Width > Width;
                    if (full)
                    {
                        cursorX = 0f;
                        cursorY += lineSize + LineGap;
                        lineSize = 0f;
                        inLine = 0;
                    }
                    placed.Add((item, cursorX, cursorY));
                    cursorX += item.Width + ColumnGap;
                    // The tallest item sets the height of the line, so the next line clears all of
                    // it.
                    lineSize = MathF.Max(lineSize, item.Height);
                    inLine++;
                    break;
                default:
                    bool fullColumn =
                        LineCount > 0
                            ? inLine >= LineCount
                            : inLine > 0 && cursorY + item.Height > Height;
                    if (fullColumn)
                    {
                        cursorY = 0f;
                        cursorX += lineSize + ColumnGap;
                        lineSize = 0f;
                        inLine = 0;
                    }
                    placed.Add((item, cursorX, cursorY));
                    cursorY += item.Height + LineGap;
                    lineSize = MathF.Max(lineSize, item.Width);
                    inLine++;
                    break;
            }
        }
        float right = 0f;
        float bottom = 0f;
        foreach ((UIObject item, float x, float y) in placed)
        {
            right = MathF.Max(right, x + item.Width);
            bottom = MathF.Max(bottom, y + item.Height);
        }
        alignOffset = AlignOffset(right, bottom);
        foreach ((UIObject item, float x, float y) in placed)
            item.SetMin(x + alignOffset.X, y + alignOffset.Y);
        placed.Clear();
    }

    /// <summary>
    /// How far the block of items moves to stand as aligned; only along a side where it is smaller than the list,
    /// so a list with more than it shows scrolls from its start as before.
    /// </summary>
    private SKPoint AlignOffset(float blockWidth, float blockHeight)
    {
        float x = align switch
        {
            UITextAlign.Center => (Width - blockWidth) / 2f,
            UITextAlign.Right => Width - blockWidth,
            _ => 0f,
        };
        float y = verticalAlign switch
        {
            UIVerticalAlign.Middle => (Height - blockHeight) / 2f,
            UIVerticalAlign.Bottom => Height - blockHeight,
            _ => 0f,
        };
        // A block larger than the list gives a negative shift, which becomes 0: centred in 300, a
        // block of 200 moves by 50 and one of 400 stays at the start. Rounding keeps the shift to
        // whole units.
        return new SKPoint(MathF.Round(MathF.Max(0f, x)), MathF.Round(MathF.Max(0f, y)));
    }

    /// <summary>Where the block of items starts in content space.</summary>
    private SKPoint BlockOffset()
    {
        if (!isVirtual)
            return alignOffset;
        // Worked out afresh on each call, so it follows changes of count, gaps and list size.
        SKSize content = VirtualContentSize();
        return AlignOffset(content.Width, content.Height);
    }

    private void MeasureItem()
    {
        // Measured once, from item 0, and then kept for every item. If the pool gives no item, the
        // size stays as it was and a later call tries again.
        if (itemSize.Width > 0f && itemSize.Height > 0f)
            return;
        // Taken straight from the pool and not through TakeItem, so the probe gets no click
        // handler.
        UIObject? probe = Pool.Get(ItemUrl(0));
        if (probe == null)
            return;
        itemSize = probe.Size;
        Pool.Return(probe);
    }

    /// <summary>Where item n lies in content space.</summary>
    private SKRect ItemRect(int index)
    {
        // ResizeToFit passes -1 when the list has no items.
        if (index < 0)
            return SKRect.Empty;
        if (!isVirtual)
        {
            // An index past the end stands for the last child.
            UIObject? item = GetChildAt(Math.Min(index, NumChildren - 1));
            return item == null
                ? SKRect.Empty
                : SKRect.Create(item.MinX, item.MinY, item.Width, item.Height);
        }
        int across = Across;
        int line = index / across;
        int place = index % across;
        float stepX = itemSize.Width + ColumnGap;
        float stepY = itemSize.Height + LineGap;
        SKPoint o = BlockOffset();
        return Vertical
            ? SKRect.Create(
                o.X + place * stepX,
                o.Y + line * stepY,
                itemSize.Width,
                itemSize.Height
            )
            : SKRect.Create(
                o.X + line * stepX,
                o.Y + place * stepY,
                itemSize.Width,
                itemSize.Height
            );
    }

    private SKSize VirtualContentSize()
    {
        if (numItems == 0)
            return SKSize.Empty;
        // Fewer items than places make a narrower block, so that alignment centres what is really
        // there.
        int across = Math.Min(Across, numItems);
        // Rounds up so that a part-filled line counts: 7 items with 3 across give 3 lines, and
        // items 50 high with gaps of 10 make 170.
        int lines = (numItems + Across - 1) / Across;
        float alongSize = Vertical ? itemSize.Height : itemSize.Width;
        float alongGap = Vertical ? LineGap : ColumnGap;
        float acrossSize = Vertical ? itemSize.Width : itemSize.Height;
        float acrossGap = Vertical ? ColumnGap : LineGap;
        float along = lines * alongSize + (lines - 1) * alongGap;
        float wide = across * acrossSize + (across - 1) * acrossGap;
        return Vertical ? new SKSize(wide, along) : new SKSize(along, wide);
    }

    /// <summary>Makes the items in view exist and returns the others to the pool; rendering all in view when asked.</summary>
    private void RefreshVirtual(bool renderAll)
    {
        SKSize content = VirtualContentSize();
        ScrollPane!.SetContentSize(content.Width, content.Height);
        // This range is empty, so with no items or no measured size every shown item is released
        // and none is made.
        int first = 0;
        int last = -1;
        if (numItems > 0 && itemSize.Width > 0f && itemSize.Height > 0f)
        {
            int across = Across;
            float step = Vertical ? itemSize.Height + LineGap : itemSize.Width + ColumnGap;
            float pos = Vertical ? ScrollPane.PosY : ScrollPane.PosX;
            float view = Vertical ? Height : Width;
            // A position before the start gives a negative line, which is held at 0.
            int firstLine = Math.Max(0, (int)(pos / step));
            int lastLine = (int)((pos + view) / step);
            first = firstLine * across;
            last = Math.Min(numItems - 1, (lastLine + 1) * across - 1);
        }
        releasing.Clear();
        foreach (int index in shown.Keys)
        {
            // Collected first, so that shown is not changed while its keys are being walked.
            if (index < first || index > last)
                releasing.Add(index);
        }
        foreach (int index in releasing)
        {
            UIObject item = shown[index];
            // RemoveChildToPool clears only the indexOf entry, so the entry in shown has to go
            // here.
            shown.Remove(index);
            RemoveChildToPool(item);
        }
        for (int index = first; index <= last; index++)
        {
            bool isNew = false;
            // An item is also replaced when the provider now names another address for its index.
            if (
                !shown.TryGetValue(index, out UIObject? item)
                || (ItemProvider != null && !SameUrl(item, ItemUrl(index)))
            )
            {
                if (item != null)
                    RemoveChildToPool(item);
                item = TakeItem(ItemUrl(index));
                if (item == null)
                    continue;
                shown[index] = item;
                // Items are added in the order they come into view, so a child's position does not
                // tell its index; ItemIndexOf needs this map for clicks and selection.
                indexOf[item] = index;
                AddChild(item);
                isNew = true;
            }
            SKRect r = ItemRect(index);
            // Items that stayed are placed again too, since the alignment shift may have changed.
            item.SetMin(r.Left, r.Top);
            // Scrolling and resizing fill only items new to the view; setting the count fills all
            // in view.
            if ((isNew || renderAll) && ItemRenderer != null)
                ItemRenderer(index, item);
            // A reused button may still carry the selection of its former index, so it is set for
            // each item, after the renderer has run.
            if (item is UIButton b && b.Mode != UIButtonMode.Common)
                b.Selected = index == selectedIndex;
        }
    }
}
