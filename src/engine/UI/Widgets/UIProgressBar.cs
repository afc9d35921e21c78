/*
 * Turns a value between a minimum and a maximum into a fill ratio and shows it on two optional
 * children found by name. Changes to the numbers, by setter or by tween, end in Refresh, which
 * recomputes the ratio and pushes it to those children. Refresh overwrites the width of a bar
 * without a fill method, so the full width is remembered separately.
 */
using System;
using System.Globalization;

namespace Zenthra.Engine.UI;

/// <summary>A bar filled by value between min and max; its child "bar" fills and its child "title" reads the value.</summary>
public class UIProgressBar : UIComponent
{
    private double min;
    private double max = 100;
    private double value;
    /// <summary>
    /// Width of the bar child at ratio 1; negative means not measured yet.
    /// </summary>
    private float barFullWidth = -1f;
    private UITween? valueTween;

    public UIProgressTitle TitleType { get; set; } = UIProgressTitle.ValueAndMax;

    /// <summary>Fills from the right or the bottom.</summary>
    public bool Reversed { get; set; }

    public double Min
    {
        get => min;
        set
        {
            min = value;
            Refresh();
        }
    }

    public double Max
    {
        get => max;
        set
        {
            max = value;
            Refresh();
        }
    }

    public double Value
    {
        get => value;
        set
        {
            // A running tween would overwrite the new value on its next update, so it is stopped
            // first.
            valueTween?.Kill();
            valueTween = null;
            this.value = value;
            Refresh();
        }
    }

    public UIObject? Bar => GetChild("bar");

    /// <summary>Moves the value over a time in seconds of real time; the previous move stops where it is.</summary>
    public UITween TweenValue(double target, float duration)
    {
        valueTween?.Kill();
        double from = value;
        valueTween = UITweens
            .To(0f, 1f, duration)
            .SetTarget(this)
            .OnUpdate(t =>
            {
                // Writes the field, since the Value setter would kill this very tween.
                value = from + (target - from) * t;
                Refresh();
            })
            .OnComplete(() => valueTween = null);
        return valueTween;
    }

    protected internal override void SetupKind(LayoutNode layout) => Refresh();

    /// <summary>0 to 1 of the way from min to max.</summary>
    public float Ratio => max > min ? (float)Math.Clamp((value - min) / (max - min), 0, 1) : 0f;

    protected virtual void Refresh()
    {
        float ratio = Ratio;
        if (Bar is UIImage { FillMethod: not UIFillMethod.None } image)
        {
            image.FillAmount = ratio;
        }
        else if (Bar is { } bar)
        {
            // Measured before the bar is shortened: a 200 wide bar at ratio 0.25 becomes 50, and
            // the next refresh still scales from 200.
            if (barFullWidth < 0f)
                barFullWidth = bar.Width;
            bar.Width = barFullWidth * ratio;
            bar.Visible = ratio > 0f;
        }
        if (GetChild("title") is UIText title)
            title.Text = TitleText(ratio);
    }

    /// <summary>
    /// Value and max are printed unclamped, so 150 of 100 reads "150 / 100" while Percent stops at
    /// "100%".
    /// </summary>
    private string TitleText(float ratio) =>
        TitleType switch
        {
            UIProgressTitle.Percent => ((int)MathF.Round(ratio * 100f)).ToString(
                CultureInfo.InvariantCulture
            ) + "%",
            UIProgressTitle.ValueAndMax => Math.Round(value).ToString(CultureInfo.InvariantCulture)
                + " / "
                + Math.Round(max).ToString(CultureInfo.InvariantCulture),
            UIProgressTitle.Value => Math.Round(value).ToString(CultureInfo.InvariantCulture),
            UIProgressTitle.Max => Math.Round(max).ToString(CultureInfo.InvariantCulture),
            _ => "",
        };

    protected override void HandleSizeChanged(float oldWidth, float oldHeight)
    {
        base.HandleSizeChanged(oldWidth, oldHeight);
        barFullWidth = -1f;
        // Takes the left margin as the right one too: width 200 with the bar at 5 gives 190.
        if (Bar is { } bar && bar.Anchor is UIAnchor.Fill or UIAnchor.None)
            barFullWidth = Width - 2f * bar.MinX;
        Refresh();
    }
}
