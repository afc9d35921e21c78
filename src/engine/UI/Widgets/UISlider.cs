/*
 * Adds touch input to the progress bar: HandleTouch turns a touch position into a value, and the
 * inherited setter calls Refresh, which also places the grip. OnChanged is raised from touches,
 * not when code sets Value.
 */
using System;
using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>A progress bar the player drags: touching the track or its child "grip" moves the value.</summary>
public class UISlider : UIProgressBar
{
    private UIEvent? onChanged;

    /// <summary>Values snap to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public UIEvent OnChanged => onChanged ??= new UIEvent();

    public UIObject? Grip => GetChild("grip");

    protected override void Refresh()
    {
        base.Refresh();
        // The grip travels the width minus its own: 200 wide, grip 20, ratio 0.5 puts it at 90.
        if (Grip is { } grip)
            grip.SetMin(Ratio * (Width - grip.Width), grip.MinY);
    }

    protected internal override void HandleTouch(UITouchPhase phase, UIEventContext context)
    {
        if (phase == UITouchPhase.End)
            return;
        SKPoint local = GlobalToLocal(context.X, context.Y);
        float gripWidth = Grip?.Width ?? 0f;
        // Reverses that placement so the grip centres on the finger: x 100 gives 90 / 180 = 0.5.
        float ratio = UIPaint.Clamp01(
            (local.X - gripWidth / 2f) / MathF.Max(1f, Width - gripWidth)
        );
        double next = Min + (Max - Min) * ratio;
        if (WholeNumbers)
            next = Math.Round(next);
        if (next == Value)
            return;
        Value = next;
        onChanged?.Invoke(UIRoot.Context(this));
    }
}
