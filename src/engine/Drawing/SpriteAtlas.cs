using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// On the GPU, the small pictures of skeleton parts are copied into shared pages, so that the parts of every figure
/// on the field come from a few textures and Skia sends a crowd of figures to GL in a few batches instead of one draw
/// for every part. A picture lands in its page with <see cref="Room"/> texels around it: its neighbours in its own
/// image, or its edge texels repeated where the image ends, which is what the GPU reads past the edge of a texture
/// of its own. So a pixel that reads no further than that room reads the same texels it did, and the picture looks as
/// it did, within the GPU's rounding of texture coordinates over a larger texture. Only the pages go to GL: the
/// pictures' own textures are never made. Drawing in memory never comes here.
/// </summary>
internal static class SpriteAtlas
{
    /// <summary>Texels copied around each picture.</summary>
    internal const int Room = 4;

    private const int PageSide = 512;

    // A larger picture would fill a page by itself, and has nothing to share it with.
    private const int LargestSide = 256;

    // Pages are held for the pictures drawn lately: when all are full, the one drawn from least recently starts again
    // empty, and its pictures come back into a page when they are drawn next.
    private const int MostPages = 4;

    private static readonly List<Page> Pages = new();
    private static readonly ConditionalWeakTable<SKImage, Dictionary<SKRectI, Spot>> Spots = new();
    private static readonly List<Sprite> Waiting = new();
    private static readonly List<Page> Changed = new();
    private static IntPtr context;
    private static long frame;
    private static bool purgeDue;

    /// <summary>The pages' textures, in bytes.</summary>
    internal static long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (Page page in Pages)
            {
                if (page.Texture is { } texture)
                    bytes += 4L * texture.Width * texture.Height;
            }
            return bytes;
        }
    }

    /// <summary>
    /// Called before a frame draws. Skia keeps a texture let go for reuse, and a page's last texture is let go once
    /// the frame that drew from it has gone to GL; pages are not made again often enough for that to pay, so what
    /// is kept so is given back then.
    /// </summary>
    internal static void BeginFrame(GRContext gpu)
    {
        frame++;
        if (!purgeDue)
            return;
        purgeDue = false;
        gpu.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>
    /// Puts every picture of <paramref name="sprites"/> that can go into a page and is not in one into one, each
    /// page that changed sent to GL once. A picture that cannot (too large, or not in memory) is drawn from its own
    /// texture as before.
    /// </summary>
    internal static void Gather(GRContext gpu, ReadOnlySpan<Sprite?> sprites)
    {
        Waiting.Clear();
        foreach (Sprite? sprite in sprites)
        {
            if (sprite == null || !Wants(gpu, sprite) || Waiting.Contains(sprite))
                continue;
            if (Fits(sprite))
                Waiting.Add(sprite);
            else
                sprite.AtlasRefused = true;
        }
        if (Waiting.Count == 0)
            return;
        ForContext(gpu);
        // Tallest first: the page fills closer.
        Waiting.Sort(static (a, b) => b.Height.CompareTo(a.Height));
        Changed.Clear();
        // A figure's parts go into one page when they fit together, so that the figure is one batch.
        Page? together = PageFor(Waiting);
        foreach (Sprite sprite in Waiting)
        {
            SKPointI at = default;
            Page? page =
                together != null
                && together.TryPlace(sprite.Width + 2 * Room, sprite.Height + 2 * Room, out at)
                    ? together
                    : Place(sprite, out at);
            if (page == null)
                continue;
            var spot = new Spot(page, page.Generation, at);
            page.Pictures.Add((sprite.Image, sprite.Rect, at));
            Spots.GetOrCreateValue(sprite.Image)[sprite.Rect] = spot;
            sprite.AtlasSpot = spot;
            if (!Changed.Contains(page))
                Changed.Add(page);
        }
        foreach (Page page in Changed)
        {
            page.Used = frame;
            Upload(gpu, page);
        }
        Waiting.Clear();
        Changed.Clear();
    }

    /// <summary>
    /// The page that holds the sprite's picture and where the picture's own rectangle lies in it, when a pixel drawn
    /// under <paramref name="toWindow"/> (sprite pixels to window pixels) reads no further than the room around it.
    /// </summary>
    internal static bool TryFind(
        GRContext gpu,
        Sprite sprite,
        in Matrix3x2 toWindow,
        out SKImage page,
        out SKRect source
    )
    {
        page = null!;
        source = default;
        if (sprite.AtlasRefused || !Holds(gpu, sprite) || Reach(toWindow) > Room)
            return false;
        Spot spot = sprite.AtlasSpot!;
        if (spot.Page.Texture is not { } texture)
            return false;
        spot.Page.Used = frame;
        page = texture;
        source = SKRect.Create(spot.At.X + Room, spot.At.Y + Room, sprite.Width, sprite.Height);
        return true;
    }

    /// <summary>Whether the sprite's picture could go into a page and is not in one of this context.</summary>
    internal static bool Wants(GRContext gpu, Sprite sprite) =>
        !sprite.AtlasRefused && !Holds(gpu, sprite);

    // Whether the sprite's picture is in a page of this context now; a sprite new over a picture already in one
    // takes its place.
    private static bool Holds(GRContext gpu, Sprite sprite)
    {
        if (context != gpu.Handle)
            return false;
        Spot? spot = sprite.AtlasSpot;
        if (spot == null || spot.Generation != spot.Page.Generation)
        {
            spot =
                Spots.TryGetValue(sprite.Image, out Dictionary<SKRectI, Spot>? known)
                && known.TryGetValue(sprite.Rect, out Spot? found)
                    ? found
                    : null;
            if (spot == null || spot.Generation != spot.Page.Generation)
                return false;
            sprite.AtlasSpot = spot;
        }
        return true;
    }

    // Only pictures in memory, in a colour type a page holds texel for texel.
    private static bool Fits(Sprite sprite)
    {
        SKImage image = sprite.Image;
        return sprite.Width > 0
            && sprite.Height > 0
            && sprite.Width <= LargestSide
            && sprite.Height <= LargestSide
            && !image.IsTextureBacked
            && image.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888
            && image.AlphaType is SKAlphaType.Premul or SKAlphaType.Opaque;
    }

    // Texels a window pixel may read beyond the picture's edge: the edge's smoothing shades pixels up to half a window
    // pixel past it, through the smaller singular value of the matrix, and filtering reads half a texel further.
    internal static float Reach(in Matrix3x2 m)
    {
        float a2 = m.M11 * m.M11 + m.M12 * m.M12;
        float b2 = m.M21 * m.M21 + m.M22 * m.M22;
        float ab = m.M11 * m.M21 + m.M12 * m.M22;
        float spread = MathF.Sqrt((a2 - b2) * (a2 - b2) + 4f * ab * ab);
        float least = MathF.Sqrt(MathF.Max(0f, (a2 + b2 - spread) * 0.5f));
        return least < 1e-4f ? float.PositiveInfinity : 0.5f / least + 0.5f;
    }

    // Pages were made for another GL context (a window closed and opened again): they start again for this one.
    private static void ForContext(GRContext gpu)
    {
        if (context == gpu.Handle)
            return;
        foreach (Page page in Pages)
            page.Clear();
        Pages.Clear();
        context = gpu.Handle;
        purgeDue = false;
    }

    // The first page with room for all of them, a new one when none has and there may be another; else none.
    private static Page? PageFor(List<Sprite> sprites)
    {
        foreach (Page page in Pages)
        {
            if (page.Takes(sprites))
                return page;
        }
        if (Pages.Count >= MostPages)
            return null;
        var made = new Page();
        if (!made.Takes(sprites))
            return null;
        Pages.Add(made);
        return made;
    }

    private static Page? Place(Sprite sprite, out SKPointI at)
    {
        int w = sprite.Width + 2 * Room;
        int h = sprite.Height + 2 * Room;
        foreach (Page page in Pages)
        {
            if (page.TryPlace(w, h, out at))
                return page;
        }
        if (Pages.Count < MostPages)
        {
            var page = new Page();
            Pages.Add(page);
            return page.TryPlace(w, h, out at) ? page : null;
        }
        // A page drawn from in this frame is kept: the figures drawn before would lose their pictures.
        Page? oldest = null;
        foreach (Page page in Pages)
        {
            if (
                page.Used < frame
                && !Changed.Contains(page)
                && (oldest == null || page.Used < oldest.Used)
            )
                oldest = page;
        }
        at = default;
        if (oldest == null)
            return null;
        oldest.Clear();
        purgeDue = true;
        return oldest.TryPlace(w, h, out at) ? oldest : null;
    }

    // The page is made again in memory from its pictures and sent to GL whole; the copy in memory goes once sent.
    private static unsafe void Upload(GRContext gpu, Page page)
    {
        // As wide and as tall as its shelves reach: the texels beyond them would hold nothing.
        int width = Math.Min(PageSide, (page.UsedWidth + 15) / 16 * 16);
        int height = Math.Min(PageSide, (page.UsedHeight + 15) / 16 * 16);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        int rowBytes = info.RowBytes;
        nuint size = (nuint)info.BytesSize;
        byte* pixels = (byte*)NativeMemory.AllocZeroed(size);
        try
        {
            foreach ((SKImage image, SKRectI rect, SKPointI at) in page.Pictures)
            {
                if (image.Handle != IntPtr.Zero)
                    Copy(image, rect, at, pixels, rowBytes);
            }
            using SKImage? raster = SKImage.FromPixels(info, (IntPtr)pixels, rowBytes);
            SKImage? texture = raster?.ToTextureImage(gpu);
            if (page.Texture is { } replaced)
            {
                replaced.Dispose();
                purgeDue = true;
            }
            page.Texture = texture;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // The picture's rectangle with the room around it: its image's own texels where the image has them, and its
    // edge texels repeated past the image's edges.
    private static unsafe void Copy(
        SKImage image,
        SKRectI rect,
        SKPointI at,
        byte* pixels,
        int rowBytes
    )
    {
        int w = rect.Width + 2 * Room;
        int h = rect.Height + 2 * Room;
        var box = new SKRectI(
            rect.Left - Room,
            rect.Top - Room,
            rect.Right + Room,
            rect.Bottom + Room
        );
        var inside = SKRectI.Intersect(box, new SKRectI(0, 0, image.Width, image.Height));
        if (inside.IsEmpty)
            return;
        int left = inside.Left - box.Left;
        int top = inside.Top - box.Top;
        byte* origin = pixels + (long)at.Y * rowBytes + at.X * 4L;
        var part = new SKImageInfo(
            inside.Width,
            inside.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        if (
            !image.ReadPixels(
                part,
                (IntPtr)(origin + (long)top * rowBytes + left * 4L),
                rowBytes,
                inside.Left,
                inside.Top
            )
        )
            return;
        int right = left + inside.Width;
        int bottom = top + inside.Height;
        for (int y = top; y < bottom; y++)
        {
            uint* row = (uint*)(origin + (long)y * rowBytes);
            for (int x = 0; x < left; x++)
                row[x] = row[left];
            for (int x = right; x < w; x++)
                row[x] = row[right - 1];
        }
        for (int y = 0; y < top; y++)
            Buffer.MemoryCopy(
                origin + (long)top * rowBytes,
                origin + (long)y * rowBytes,
                w * 4L,
                w * 4L
            );
        for (int y = bottom; y < h; y++)
            Buffer.MemoryCopy(
                origin + (long)(bottom - 1) * rowBytes,
                origin + (long)y * rowBytes,
                w * 4L,
                w * 4L
            );
    }

    /// <summary>Where a picture lies in a page, for as long as the page keeps the generation it had then.</summary>
    internal sealed record Spot(Page Page, int Generation, SKPointI At);

    internal sealed class Page
    {
        public readonly List<(SKImage Image, SKRectI Rect, SKPointI At)> Pictures = new();
        public SKImage? Texture;
        public int Generation;
        public long Used;

        // The page's skyline: runs of columns, left to right, each with the row where its free room begins.
        private readonly List<(int X, int Top, int Width)> skyline = new() { (0, 0, PageSide) };

        public int UsedWidth { get; private set; }

        public int UsedHeight { get; private set; }

        /// <summary>Whether all of them would fit beside what the page holds, in this order.</summary>
        public bool Takes(List<Sprite> sprites)
        {
            var kept = new List<(int, int, int)>(skyline);
            (int width, int height) = (UsedWidth, UsedHeight);
            bool all = true;
            foreach (Sprite sprite in sprites)
            {
                if (!TryPlace(sprite.Width + 2 * Room, sprite.Height + 2 * Room, out _))
                {
                    all = false;
                    break;
                }
            }
            skyline.Clear();
            skyline.AddRange(kept);
            (UsedWidth, UsedHeight) = (width, height);
            return all;
        }

        // Each box goes where its top lands highest, leftmost among equals.
        public bool TryPlace(int w, int h, out SKPointI at)
        {
            at = default;
            int best = -1;
            int bestTop = int.MaxValue;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w > PageSide)
                    break;
                int top = 0;
                for (int j = i, reach = x; reach < x + w; j++)
                {
                    top = Math.Max(top, skyline[j].Top);
                    reach = skyline[j].X + skyline[j].Width;
                }
                if (top + h <= PageSide && top < bestTop)
                {
                    best = i;
                    bestTop = top;
                }
            }
            if (best < 0)
                return false;
            int left = skyline[best].X;
            at = new SKPointI(left, bestTop);
            // The box's columns become one run at its bottom; what is left of the last run it covers stays.
            int right = left + w;
            int end = best;
            while (end < skyline.Count && skyline[end].X + skyline[end].Width <= right)
                end++;
            if (end < skyline.Count && skyline[end].X < right)
            {
                (int x, int top, int width) = skyline[end];
                skyline[end] = (right, top, x + width - right);
            }
            skyline.RemoveRange(best, end - best);
            skyline.Insert(best, (left, bestTop + h, w));
            UsedWidth = Math.Max(UsedWidth, right);
            UsedHeight = Math.Max(UsedHeight, bestTop + h);
            return true;
        }

        public void Clear()
        {
            Generation++;
            Pictures.Clear();
            Texture?.Dispose();
            Texture = null;
            skyline.Clear();
            skyline.Add((0, 0, PageSide));
            UsedWidth = 0;
            UsedHeight = 0;
        }
    }
}
