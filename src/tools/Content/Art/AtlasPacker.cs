/*
 * Assigns each rectangle a page and position by filling shelves from left to right and top to
 * bottom, tallest rectangles first. One pass carries the current page, cursor and shelf height,
 * and never goes back to fill earlier gaps.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Tools.Content.Art;

/// <summary>Places rectangles on as few pages as it can, in shelves of falling height.</summary>
public static class AtlasPacker
{
    public const int PageWidth = 2048;
    public const int PageHeight = 4096;
    public const int Padding = 2;

    /// <summary>Positions in the order of <paramref name="sizes"/>; each (page, x, y).</summary>
    public static (int Page, int X, int Y)[] Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = new int[sizes.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        // Equal heights fall back to the input index, because Array.Sort is not stable and the
        // layout should be the same on every run.
        Array.Sort(order, (a, b) =>
            sizes[b].Height != sizes[a].Height
                ? sizes[b].Height.CompareTo(sizes[a].Height)
                : a.CompareTo(b)
        );

        var places = new (int, int, int)[sizes.Count];
        int page = 0,
            x = Padding,
            y = Padding,
            shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            // Padding is needed on both sides, so the widest image that fits is 2044. This check
            // also ensures that a fresh page can hold the image.
            if (w + 2 * Padding > PageWidth || h + 2 * Padding > PageHeight)
                throw new ArgumentException(
                    $"an image of {w} x {h} does not fit a page of {PageWidth} x {PageHeight}"
                );
            if (x + w + Padding > PageWidth)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            if (y + h + Padding > PageHeight)
            {
                page++;
                x = Padding;
                y = Padding;
                shelf = 0;
            }
            places[i] = (page, x, y);
            x += w + Padding;
            shelf = Math.Max(shelf, h);
        }
        return places;
    }
}
