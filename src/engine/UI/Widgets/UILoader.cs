using System;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>Shows what an address names: a picture or a component. An empty address clears it.</summary>
public class UILoader : UIComponent
{
    private string url = "";
    private UIPicture? picture;

    public UILoader()
    {
        Opaque = true;
    }

    public string Url
    {
        get => url;
        set
        {
            value ??= "";
            if (url == value)
                return;
            url = value;
            Reload();
        }
    }

    public override string? Icon
    {
        get => url;
        set => Url = value ?? "";
    }

    public UILoaderFill Fill { get; set; } = UILoaderFill.Scale;

    public SKColor Tint { get; set; } = SKColors.White;

    public override SKColor Color
    {
        get => Tint;
        set => Tint = value;
    }

    /// <summary>The component shown, when the address names one.</summary>
    public UIComponent? Content { get; private set; }

    public UIPicture? Picture => picture;

    /// <summary>Replaces what is shown; the game's own loaders override this to load from elsewhere.</summary>
    protected virtual void Reload()
    {
        ClearContent();
        if (url.Length == 0)
            return;
        if (UIPackage.IsComponent(url))
        {
            if (UIPackage.CreateObjectFromUrl(url) is UIComponent component)
            {
                Content = component;
                AddChild(component);
                FitContent();
            }
            return;
        }
        picture = UIPackage.GetPicture(url);
    }

    /// <summary>Shows a picture the caller made (a rendered texture, a snapshot).</summary>
    public void SetPicture(UIPicture? shown)
    {
        ClearContent();
        picture = shown;
    }

    private void ClearContent()
    {
        picture = null;
        if (Content != null)
        {
            Content.Dispose();
            Content = null;
        }
    }

    protected override void HandleSizeChanged(float oldWidth, float oldHeight)
    {
        base.HandleSizeChanged(oldWidth, oldHeight);
        FitContent();
    }

    private void FitContent()
    {
        if (Content == null)
            return;
        SKRect r = FitRect(Content.Width, Content.Height);
        Content.SetScale(
            Content.Width > 0 ? r.Width / Content.Width : 1f,
            Content.Height > 0 ? r.Height / Content.Height : 1f
        );
        Content.SetPosition(r.Left, r.Top);
    }

    /// <summary>
    /// Whether the loader only ever draws its picture, with nothing of its own beside it: a plain loader with a
    /// bitmap (or nothing), no tint, filter, painting, layer or children. <paramref name="rect"/> is where the
    /// picture goes.
    /// </summary>
    internal bool IsStill(out BitmapPicture? shown, out SKRect rect)
    {
        shown = picture as BitmapPicture;
        rect = default;
        if (
            !ShowsOnlyABitmap()
            || Tint != SKColors.White
            || Filter != null
            || PaintingMode
            || GraphicsLayer != null
        )
            return false;
        if (shown != null)
            rect = FitRect(shown.Image.Width, shown.Image.Height);
        return true;
    }

    // A bitmap, or nothing, and nothing else drawn beside it.
    private bool ShowsOnlyABitmap() =>
        (picture == null || picture is BitmapPicture)
        && NumChildren == 0
        && Background == null
        && DrawsOnlyItsPicture(GetType());

    // Painted, a loader that only shows a bitmap shows the same for as long as the bitmap, its place and tint do.
    private protected override StillPaint? PaintsStill()
    {
        if (!ShowsOnlyABitmap())
            return null;
        SKRect rect =
            picture != null
                ? FitRect(picture.NaturalSize.Width, picture.NaturalSize.Height)
                : default;
        return new StillPaint(picture, rect, Tint, Width, Height);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<
        Type,
        bool
    > PlainLoaders = new();

    private static bool DrawsOnlyItsPicture(Type kind) =>
        PlainLoaders.GetOrAdd(kind, static k =>
            DeclaredBy(k, "DrawContent") == typeof(UILoader)
            && DeclaredBy(k, "DrawOverlay") == typeof(UIComponent)
        );

    private SKRect FitRect(float w, float h)
    {
        if (Fill == UILoaderFill.Stretch || w <= 0f || h <= 0f)
            return new SKRect(0, 0, Width, Height);
        float s = Fill == UILoaderFill.Scale ? MathF.Min(Width / w, Height / h) : 1f;
        float sw = w * s;
        float sh = h * s;
        return SKRect.Create((Width - sw) / 2f, (Height - sh) / 2f, sw, sh);
    }

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        if (picture != null)
        {
            SKSize n = picture.NaturalSize;
            SKRect r = FitRect(n.Width, n.Height);
            if (Tint != SKColors.White)
            {
                UIPaint.SaveLayer(
                    canvas,
                    UIPaint.SharedLayer(1f, false, TintFilters.Modulate(Tint))
                );
                picture.Draw(canvas, r, alpha, isGrayed, UIPictureState.Normal);
                UIPaint.RestoreLayer(canvas);
            }
            else
            {
                picture.Draw(canvas, r, alpha, isGrayed, UIPictureState.Normal);
            }
        }
        base.DrawContent(canvas, alpha, isGrayed);
    }
}
