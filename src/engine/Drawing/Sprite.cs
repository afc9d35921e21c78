using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zenthra.Engine.Drawing;

/// <summary>
/// A rectangle of an image with a pivot and, for sliced drawing, borders. Sizes are pixels; <see cref="PixelsPerUnit"/>
/// (100) turns them into world units.
/// </summary>
public sealed class Sprite
{
    private SKImage? subset;
    private SKShader? tileShader;
    private ClampShaderKept? clampShader;
    private bool visibleKnown;
    private SKRectI[]? visible;

    public Sprite(
        string name,
        SKImage image,
        SKRectI? rect = null,
        Vector2? pivot = null,
        SKRectI borders = default
    )
    {
        Name = name;
        Image = image;
        Rect = rect ?? new SKRectI(0, 0, image.Width, image.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Borders = borders;
    }

    public string Name { get; }

    /// <summary>Where the picture lies in a page of the GPU's shared pages, once it is in one.</summary>
    internal SpriteAtlas.Spot? AtlasSpot { get; set; }

    /// <summary>The picture cannot go into the shared pages (too large, or not in memory).</summary>
    internal bool AtlasRefused { get; set; }

    public SKImage Image { get; }

    /// <summary>Where the sprite lies in <see cref="Image"/>, pixels.</summary>
    public SKRectI Rect { get; }

    /// <summary>Pivot as a fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Slice borders in pixels: left, top, right, bottom as the rectangle's fields.</summary>
    public SKRectI Borders { get; }

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>The image repeats over a drawn size instead of stretching (a package item marked for tiling).</summary>
    public bool Tiled { get; init; }

    public int Width => Rect.Width;

    public int Height => Rect.Height;

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>The sprite's own pixels as one image (made once), for nine-patch and tiling.</summary>
    public SKImage Subset =>
        subset ??=
            Rect.Left == 0
            && Rect.Top == 0
            && Rect.Width == Image.Width
            && Rect.Height == Image.Height
                ? Image
                : Image.Subset(Rect);

    /// <summary>The whole image as a shader that stops at its edges (for meshes), kept for the sampling asked.</summary>
    internal SKShader ClampShader(SKSamplingOptions sampling)
    {
        if (clampShader is { } kept && kept.Sampling.Equals(sampling))
            return kept.Shader;
        SKShader shader = Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        clampShader = new ClampShaderKept(shader, sampling);
        return shader;
    }

    // Below this many pixels a sprite is drawn whole: what a trim would spare is less than finding it costs.
    private const int TrimmedArea = 64 * 64;

    // Bands of columns with any pixel, split where at least this many see-through columns lie between them, and
    // no more bands than this: each band is a draw of its own.
    private const int BandGap = 48;
    private const int MostBands = 4;

    /// <summary>Drawn over its whole rectangle whatever it holds, never only where it shows.</summary>
    internal bool DrawnWhole { get; init; }

    /// <summary>
    /// The parts of the sprite that hold every pixel not fully transparent, in the sprite's own pixels, left to
    /// right, when they are enough smaller than the whole to be worth drawing alone: bands of columns apart from
    /// each other (bamboo at both edges of a background layer), each as high as what it holds; none when nothing
    /// shows. Found from the image's pixels the first time they are asked for of that rectangle of that image.
    /// </summary>
    internal bool TryGetVisible(out SKRectI[] parts)
    {
        if (!visibleKnown && !DrawnWhole)
        {
            visibleKnown = true;
            visible = KnownVisible();
        }
        parts = visible ?? [];
        return visible != null;
    }

    // What shows depends on the picture alone, and a node that is placed anew makes a new sprite over the same
    // picture (a warning bar that grows every frame): what was found is kept with the image, so each such sprite
    // reads it back instead of copying the pixels out of the GPU and scanning them again.
    private static readonly ConditionalWeakTable<
        SKImage,
        Dictionary<SKRectI, SKRectI[]?>
    > FoundVisible = new();

    private SKRectI[]? KnownVisible()
    {
        Dictionary<SKRectI, SKRectI[]?> found = FoundVisible.GetOrCreateValue(Image);
        lock (found)
        {
            if (found.TryGetValue(Rect, out SKRectI[]? parts))
                return parts;
        }
        SKRectI[]? made = FindVisible();
        lock (found)
            found[Rect] = made;
        return made;
    }

    private unsafe SKRectI[]? FindVisible()
    {
        int w = Rect.Width;
        int h = Rect.Height;
        if ((long)w * h < TrimmedArea)
            return null;
        byte* alpha = (byte*)NativeMemory.Alloc((nuint)((long)w * h));
        try
        {
            var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
            if (!Image.ReadPixels(info, (IntPtr)alpha, w, Rect.Left, Rect.Top))
                return null;
            // The first and last row that shows in each column, -1 for a column that shows nothing.
            var top = new int[w];
            var bottom = new int[w];
            Array.Fill(top, -1);
            for (int y = 0; y < h; y++)
            {
                var row = new ReadOnlySpan<byte>(alpha + (long)y * w, w);
                int x = row.IndexOfAnyExcept((byte)0);
                if (x < 0)
                    continue;
                int last = row.LastIndexOfAnyExcept((byte)0);
                for (; x <= last; x++)
                {
                    if (row[x] == 0)
                        continue;
                    if (top[x] < 0)
                        top[x] = y;
                    bottom[x] = y + 1;
                }
            }
            var bands = new List<SKRectI>();
            for (int x = 0; x < w; x++)
            {
                if (top[x] < 0)
                    continue;
                int start = x;
                int end = x + 1;
                int t = top[x];
                int b = bottom[x];
                for (int gap = 0; x + 1 < w && gap < BandGap; )
                {
                    x++;
                    if (top[x] < 0)
                    {
                        gap++;
                        continue;
                    }
                    gap = 0;
                    end = x + 1;
                    t = Math.Min(t, top[x]);
                    b = Math.Max(b, bottom[x]);
                }
                bands.Add(new SKRectI(start, t, end, b));
                x = end - 1;
            }
            // Too many bands: the two with the narrowest gap between them become one, until few enough are left.
            while (bands.Count > MostBands)
            {
                int at = 0;
                for (int i = 1; i < bands.Count - 1; i++)
                {
                    if (bands[i + 1].Left - bands[i].Right < bands[at + 1].Left - bands[at].Right)
                        at = i;
                }
                bands[at] = SKRectI.Union(bands[at], bands[at + 1]);
                bands.RemoveAt(at + 1);
            }
            long shown = 0;
            foreach (SKRectI band in bands)
                shown += (long)band.Width * band.Height;
            // A trim that spares less than a fifth of the pixels is not worth a clip of its own.
            return shown * 5 < (long)w * h * 4 ? bands.ToArray() : null;
        }
        finally
        {
            NativeMemory.Free(alpha);
        }
    }

    private sealed record ClampShaderKept(SKShader Shader, SKSamplingOptions Sampling);

    // Texels kept around each part in its own texture: room for the margins of the pieces drawn from it.
    internal const int PartRoom = 16;

    // Only pictures this large are worth textures of their own parts (the background layers are the size of the
    // screen); smaller ones are drawn from the whole picture.
    private const long PartTexturedArea = 512 * 512;

    // Part textures are held for the pictures drawn last, up to this many bytes in all: a background not shown for
    // a while gives its textures back, and they are made again when it shows. They go with the picture, not the
    // sprite: a background placed anew for each battle makes new sprites over the same pictures.
    private const long PartTexturesHeld = 16L * 1024 * 1024;

    private static readonly List<PartTextures> HeldPartTextures = new();
    private static long partTextureBytes;
    private static long partTextureUse;

    /// <summary>
    /// On the GPU, the texture of the one part of a picture drawn as its pieces that holds every texel of
    /// <paramref name="reach"/> (sprite pixels), and where that texture lies in the sprite; false when none does or the
    /// sprite is not a whole large picture. The whole picture is then never sent to GL: the parts hold a fraction of
    /// it.
    /// </summary>
    internal bool TryGetPartTexture(
        GRContext context,
        SKRectI reach,
        out SKImage texture,
        out SKPointI at
    )
    {
        texture = null!;
        at = default;
        bool whole =
            Rect.Left == 0
            && Rect.Top == 0
            && Rect.Width == Image.Width
            && Rect.Height == Image.Height;
        if (!whole || (long)Width * Height < PartTexturedArea)
            return false;
        PartTextures? kept = null;
        foreach (PartTextures held in HeldPartTextures)
        {
            if (held.Image == Image)
            {
                kept = held;
                break;
            }
        }
        // Textures made for a context since gone (a window closed and opened again) are made again for the one
        // drawing now.
        if (
            kept == null
            || kept.Context != context.Handle
            || (kept.Images.Length > 0 && kept.Images[0]?.IsValid(context) == false)
        )
        {
            if (kept != null)
                Release(kept);
            kept = MakePartTextures(context);
        }
        kept.Used = ++partTextureUse;
        for (int i = 0; i < kept.Rects.Length; i++)
        {
            SKRectI r = kept.Rects[i];
            if (
                kept.Images[i] is { } image
                && reach.Left >= r.Left
                && reach.Top >= r.Top
                && reach.Right <= r.Right
                && reach.Bottom <= r.Bottom
            )
            {
                texture = image;
                at = new SKPointI(r.Left, r.Top);
                return true;
            }
        }
        return false;
    }

    private PartTextures MakePartTextures(GRContext context)
    {
        SKRectI[] parts = [];
        bool some = TryGetVisible(out parts) && parts.Length > 0;
        var rects = new SKRectI[some ? parts.Length : 0];
        var images = new SKImage?[rects.Length];
        long bytes = 0;
        // The picture is decoded once here and let go: only the parts go to GL. Skia hands back the image itself
        // for a picture already in memory, and for a subset that is the whole: those are not ours to free.
        SKImage? raster = some ? Image.ToRasterImage() : null;
        if (raster != null)
        {
            try
            {
                for (int i = 0; i < parts.Length; i++)
                {
                    SKRectI part = parts[i];
                    rects[i] = new SKRectI(
                        Math.Max(0, part.Left - PartRoom),
                        Math.Max(0, part.Top - PartRoom),
                        Math.Min(Width, part.Right + PartRoom),
                        Math.Min(Height, part.Bottom + PartRoom)
                    );
                    SKImage? sub = raster.Subset(rects[i]);
                    images[i] = sub?.ToTextureImage(context);
                    if (sub != null && sub != raster && sub != Image)
                        sub.Dispose();
                    if (images[i] != null)
                        bytes += 4L * rects[i].Width * rects[i].Height;
                }
            }
            finally
            {
                if (raster != Image)
                    raster.Dispose();
            }
        }
        // A picture with nothing to keep is held too, as having none, so that it is not looked at again.
        var made = new PartTextures(Image, context.Handle, rects, images, bytes);
        HeldPartTextures.Add(made);
        partTextureBytes += bytes;
        // The least recently drawn others give theirs back while the held textures are over the bound.
        while (partTextureBytes > PartTexturesHeld && HeldPartTextures.Count > 1)
        {
            PartTextures oldest =
                HeldPartTextures[0] == made ? HeldPartTextures[1] : HeldPartTextures[0];
            foreach (PartTextures other in HeldPartTextures)
            {
                if (other != made && other.Used < oldest.Used)
                    oldest = other;
            }
            Release(oldest);
        }
        return made;
    }

    private static void Release(PartTextures kept)
    {
        HeldPartTextures.Remove(kept);
        partTextureBytes -= kept.Bytes;
        foreach (SKImage? image in kept.Images)
            image?.Dispose();
    }

    private sealed record PartTextures(
        SKImage Image,
        IntPtr Context,
        SKRectI[] Rects,
        SKImage?[] Images,
        long Bytes
    )
    {
        public long Used;
    }

    internal SKShader TileShader =>
        tileShader ??= Subset.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat);
}
