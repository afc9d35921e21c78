/*
 * Draws one picture stretched over the object's box, looked up when Url is set or handed over
 * directly through Picture. DrawContent first clips to the filled part, then draws the picture,
 * through a colour-filtered layer if it is tinted. The clip lasts only for that draw, so the
 * canvas state saved for it is restored at the end.
 */
using System;
using SkiaSharp;
using Zenthra.Engine.Drawing;

namespace Zenthra.Engine.UI;

/// <summary>A picture from the image store, tinted, optionally showing only a filled part of itself.</summary>
public class UIImage : UIObject
{
    private string url = "";
    private UIPicture? picture;
    private SKColor tint = SKColors.White;

    public UIImage() => Touchable = true;

    /// <summary>"ui://Package/Name" of the picture; an unknown address draws nothing.</summary>
    public string Url
    {
        get => url;
        set
        {
            url = value ?? "";
            picture = UIPackage.GetPicture(url);
        }
    }

    public override string? Icon
    {
        get => url;
        set => Url = value ?? "";
    }

    public UIPicture? Picture
    {
        get => picture;
        // Replaces the picture alone; Url keeps its last value, and setting Url again looks the
        // picture up anew.
        set => picture = value;
    }

    /// <summary>Multiplies the picture's colours; white leaves it as drawn.</summary>
    public override SKColor Color
    {
        get => tint;
        set => tint = value;
    }

    public UIFillMethod FillMethod { get; set; }

    /// <summary>0 to 1 of the picture shown, from the origin side.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Horizontal fills grow from the right, vertical from the bottom, radial anticlockwise.</summary>
    public bool FillReversed { get; set; }

    public UIPictureState State { get; set; }

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        if (picture == null)
            return;
        var box = new SKRect(0, 0, Width, Height);
        if (FillMethod != UIFillMethod.None)
        {
            float amount = UIPaint.Clamp01(FillAmount);
            // Returning before Save keeps the canvas's saves and restores paired.
            if (amount <= 0f)
                return;
            canvas.Save();
            ClipFill(canvas, box, amount);
        }
        if (tint != SKColors.White)
        {
            // The layer itself is given full alpha and no graying because the picture's own draw
            // below applies both; passing them here too would apply them twice.
            UIPaint.SaveLayer(canvas, UIPaint.SharedLayer(1f, false, TintFilters.Modulate(tint)));
            picture.Draw(canvas, box, alpha, isGrayed, State);
            UIPaint.RestoreLayer(canvas);
        }
        else
        {
            picture.Draw(canvas, box, alpha, isGrayed, State);
        }
        if (FillMethod != UIFillMethod.None)
            canvas.Restore();
    }

    private void ClipFill(SKCanvas canvas, SKRect box, float amount)
    {
        switch (FillMethod)
        {
            case UIFillMethod.Horizontal:
                // At 0.25 a box 200 wide shows 0 to 50, or 150 to 200 when reversed.
                float w = box.Width * amount;
                canvas.ClipRect(
                    FillReversed
                        ? new SKRect(box.Right - w, box.Top, box.Right, box.Bottom)
                        : new SKRect(0, 0, w, box.Height)
                );
                break;
            case UIFillMethod.Vertical:
                // Unreversed, the bottom part is kept: at 0.25 a box 100 high shows 75 to 100, and
                // reversed 0 to 25.
                float h = box.Height * amount;
                canvas.ClipRect(
                    FillReversed
                        ? new SKRect(0, 0, box.Width, h)
                        : new SKRect(0, box.Bottom - h, box.Width, box.Bottom)
                );
                break;
            default:
                using (var path = new SKPathBuilder())
                {
                    // The radius is the longer side, while a corner is at most about 0.71 of that
                    // from the centre, so the wedge's arc never cuts into the box.
                    float r = MathF.Max(box.Width, box.Height);
                    var oval = new SKRect(box.MidX - r, box.MidY - r, box.MidX + r, box.MidY + r);
                    path.MoveTo(box.MidX, box.MidY);
                    // The angle -90 is straight up and a positive sweep runs clockwise, so 0.25
                    // shows the top right quarter. Without a forced move, the arc is joined to the
                    // centre by a line, which makes a wedge.
                    path.ArcTo(oval, -90f, (FillReversed ? -360f : 360f) * amount, false);
                    path.Close();
                    canvas.ClipPath(path, SKClipOperation.Intersect, true);
                }
                break;
        }
    }
}
