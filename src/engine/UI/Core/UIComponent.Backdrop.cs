using System;
using System.Collections.Concurrent;
using System.Reflection;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

// A backdrop of still pictures kept between frames. A screen that starts with layers of pictures the size of the
// screen (sky, hills, bamboo) drew and blended every one of them at every frame, and on GL held each as a texture
// with all its smaller levels, though nothing in them moved. When those pictures are the first thing drawn on the
// frame's blank canvas, and nothing about them has changed since the last frame, they are drawn once into a
// picture of the window's size and format, cleared to the same colour, and that picture is copied onto the window
// pixel for pixel at every frame after: the same draws onto the same pixels from the same start leave the same
// values, so the window shows what drawing them would have shown. Their own textures are then no longer used and
// the GPU cache lets them go. A change to any of them (a picture, a place, a size, an alpha, the window) draws them
// directly again, and they are kept anew once a frame has passed without a change.
public partial class UIComponent
{
    // Below this many pixels of pictures a backdrop is not worth a picture of the window's size.
    private const long BackdropArea = 1024 * 1024;

    private static readonly ConcurrentDictionary<Type, bool> PlainKinds = new();

    /// <summary>Off draws every backdrop directly, frame after frame (to compare against).</summary>
    internal static bool KeepsBackdrops { get; set; } = true;

    private Backdrop? backdrop;

    private protected override bool DrawsOnlyChildren =>
        Background == null
        && PlainKinds.GetOrAdd(GetType(), static k =>
            DeclaredBy(k, "DrawContent") == typeof(UIComponent)
            && DeclaredBy(k, "DrawOverlay") == typeof(UIComponent)
        );

    private protected static Type? DeclaredBy(Type kind, string method) =>
        kind.GetMethod(
            method,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [typeof(SKCanvas), typeof(float), typeof(bool)]
        )?.DeclaringType;

    /// <summary>The backdrop's picture is kept (for tests).</summary>
    internal bool HoldsBackdrop => backdrop?.Image != null;

    // Draws the leading still pictures from the kept backdrop and says how many children that covered; 0 leaves
    // them to be drawn as usual.
    private int DrawBackdrop(SKCanvas canvas, float alpha, bool isGrayed)
    {
        if (!KeepsBackdrops)
            return 0;
        if (
            canvas.Context is not GRContext gpu
            || !BlankCanvas.IsBlank(canvas, out SKColor clear, out SKSizeI size)
            || !canvas.IsClipRect
        )
        {
            // Kept while something else is drawn first (a battle's world over the screen): the screen that comes
            // back as it was is copied again at once, without its layers drawn and sent to GL anew.
            return 0;
        }
        backdrop ??= new Backdrop();
        Backdrop kept = backdrop;
        int run = 0;
        long area = 0;
        kept.BeginKey();
        while (run < children.Count && children[run] is UILoader loader && loader != mask)
        {
            if (!loader.IsStill(out BitmapPicture? picture, out SKRect rect))
                break;
            float a = alpha * loader.Alpha;
            bool shown =
                picture != null
                && loader.EffectiveVisible
                && !loader.IsDegenerate
                && !loader.IsDisposed
                && a > 0f;
            if (shown)
                area += (long)picture!.Image.Width * picture.Image.Height;
            kept.Add(
                new StillLayer(
                    loader,
                    shown ? picture : null,
                    shown ? loader.LocalMatrix : default,
                    rect,
                    shown ? a : 0f,
                    isGrayed || loader.Grayed
                )
            );
            run++;
        }
        if (area < BackdropArea)
        {
            DropBackdrop();
            return 0;
        }
        bool same = kept.EndKey(
            canvas.TotalMatrix,
            canvas.DeviceClipBounds,
            clear,
            size,
            gpu.Handle,
            BlankCanvas.Fills
        );
        if (!same)
        {
            if (!kept.NewPictures)
                return 0;
            DrawLayerByLayer(canvas, gpu, run, alpha, isGrayed);
            return run;
        }
        if (kept.Image == null)
        {
            if (!kept.Paint(this, gpu, run, alpha, isGrayed))
            {
                DrawLayerByLayer(canvas, gpu, run, alpha, isGrayed);
                return run;
            }
            // The layers' own textures leave the GPU cache with this frame; the C heap then gives back the pages
            // they held, which it would otherwise keep resident.
            EngineRuntime.TryCurrent?.MainThread.Post(NativeHeap.Trim);
        }
        BlankCanvas.Touched();
        canvas.Save();
        canvas.ResetMatrix();
        DrawTally.Images++;
        canvas.DrawImage(kept.Image, 0f, 0f, Backdrop.Copying, Backdrop.CopyPaint);
        canvas.Restore();
        return run;
    }

    private void DropBackdrop()
    {
        backdrop?.Dispose();
        backdrop = null;
    }

    // Each picture of such a screen goes to GL as a texture of 20 MB with its smaller sizes, so the first frame that
    // shows them (drawing them itself, before the backdrop is kept) and the frame that draws them into the kept
    // picture would hold all of them at once, with what was cached before: the process's highest. Drawn first on
    // the frame, nothing of this frame is drawn before them: each is sent to GL, waited for, and its texture let go
    // before the next, with the textures of earlier frames, which come back as they are drawn. The same draws in
    // the same order leave the same pixels. A backdrop whose pictures only move or fade draws them as usual.
    private void DrawLayerByLayer(
        SKCanvas canvas,
        GRContext gpu,
        int run,
        float alpha,
        bool isGrayed
    )
    {
        gpu.PurgeUnlockedResources(false);
        for (int i = 0; i < run; i++)
        {
            children[i].Draw(canvas, alpha, isGrayed);
            gpu.Flush(true, true);
            gpu.PurgeUnlockedResources(false);
        }
    }

    private void DrawStillChildren(
        SKCanvas canvas,
        GRContext gpu,
        int run,
        float alpha,
        bool isGrayed
    )
    {
        for (int i = 0; i < run; i++)
        {
            children[i].Draw(canvas, alpha, isGrayed);
            gpu.Flush(true, true);
            gpu.PurgeUnlockedResources(false);
        }
    }

    private readonly record struct StillLayer(
        UIObject Child,
        UIPicture? Picture,
        SKMatrix Local,
        SKRect Rect,
        float Alpha,
        bool Grayed
    );

    private sealed class Backdrop : IDisposable
    {
        public static readonly SKSamplingOptions Copying = new(
            SKFilterMode.Nearest,
            SKMipmapMode.None
        );

        public static readonly SKPaint CopyPaint = new() { BlendMode = SKBlendMode.Src };

        private StillLayer[] layers = new StillLayer[8];
        private StillLayer[] next = new StillLayer[8];
        private int count;
        private int nextCount;
        private SKMatrix matrix;
        private SKRectI clip;
        private SKColor clear;
        private SKSizeI size;
        private IntPtr context;
        private SKSurface? surface;
        private BlankCanvas.Fill[] fills = [];

        public SKImage? Image { get; private set; }

        /// <summary>The last change brought other pictures (a screen's first frame), not only new places or alphas.</summary>
        public bool NewPictures { get; private set; }

        public void BeginKey() => nextCount = 0;

        public void Add(StillLayer layer)
        {
            if (nextCount == next.Length)
                Array.Resize(ref next, next.Length * 2);
            next[nextCount++] = layer;
        }

        // True when this frame's backdrop is the last frame's; otherwise this frame's becomes the one to compare
        // the next against, and the picture of the last one is let go.
        public bool EndKey(
            SKMatrix total,
            SKRectI deviceClip,
            SKColor cleared,
            SKSizeI pixels,
            IntPtr gpu,
            System.Collections.Generic.IReadOnlyList<BlankCanvas.Fill> under
        )
        {
            bool same =
                nextCount == count
                && under.Count == fills.Length
                && total == matrix
                && deviceClip == clip
                && cleared == clear
                && pixels == size
                && gpu == context;
            for (int i = 0; same && i < count; i++)
                same = next[i] == layers[i];
            for (int i = 0; same && i < fills.Length; i++)
                same = under[i] == fills[i];
            if (same)
                return true;
            NewPictures = nextCount != count;
            for (int i = 0; !NewPictures && i < count; i++)
                NewPictures = next[i].Picture != layers[i].Picture;
            fills = new BlankCanvas.Fill[under.Count];
            for (int i = 0; i < fills.Length; i++)
                fills[i] = under[i];
            (layers, next) = (next, layers);
            count = nextCount;
            Array.Clear(next);
            if (context != gpu || pixels != size)
                DisposeSurface();
            matrix = total;
            clip = deviceClip;
            clear = cleared;
            size = pixels;
            context = gpu;
            Image?.Dispose();
            Image = null;
            return false;
        }

        // Draws the layers as the window would: on a picture of the window's size and format, cleared to its
        // colour, under its clip and matrix. The software GL keeps a window's buffer top row first, as it keeps a
        // picture made top row first, so the same draws fall on the same pixels of both in the same way.
        public bool Paint(UIComponent owner, GRContext gpu, int run, float alpha, bool isGrayed)
        {
            if (surface == null)
            {
                surface = SKSurface.Create(
                    gpu,
                    true,
                    new SKImageInfo(
                        size.Width,
                        size.Height,
                        SKColorType.Rgba8888,
                        SKAlphaType.Premul
                    ),
                    0,
                    GRSurfaceOrigin.TopLeft
                );
                if (surface == null)
                    return false;
            }
            SKCanvas canvas = surface.Canvas;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.Clear(clear);
            foreach (BlankCanvas.Fill fill in fills)
            {
                canvas.Save();
                canvas.ClipRect(
                    SKRect.Create(fill.Clip.Left, fill.Clip.Top, fill.Clip.Width, fill.Clip.Height)
                );
                canvas.SetMatrix(fill.Matrix);
                SKPaint paint = UIPaint.SharedFill(fill.Color, 1f, fill.Grayed);
                canvas.DrawRect(fill.Box, paint);
                canvas.Restore();
            }
            canvas.ClipRect(SKRect.Create(clip.Left, clip.Top, clip.Width, clip.Height));
            canvas.SetMatrix(matrix);
            owner.DrawStillChildren(canvas, gpu, run, alpha, isGrayed);
            canvas.Restore();
            Image = surface.Snapshot();
            return Image != null;
        }

        public void Dispose()
        {
            Image?.Dispose();
            Image = null;
            DisposeSurface();
            count = 0;
            Array.Clear(layers);
        }

        private void DisposeSurface()
        {
            surface?.Dispose();
            surface = null;
        }
    }
}
