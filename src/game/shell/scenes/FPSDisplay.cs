/*
 * Averages unscaled frame time every update and writes it to a label that is created on the first
 * update with a UI root and disposed with the component.
 */
using System.Globalization;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.Scenes;

/// <summary>The developer's frame-time readout in the top left corner: smoothed milliseconds a frame and frames a second.</summary>
public sealed class FPSDisplay : Component
{
    private const int LabelOrder = 200000;

    private UIText? label;

    /// <summary>Smoothed seconds a frame.</summary>
    public float deltaTime { get; private set; }

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame: from 0, steady 0.02 s frames give 0.002,
        // then 0.0038, so early readings show too high a frame rate.
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (UIRoot.Instance is not { } root)
            return;
        if (label == null)
        {
            int height = (int)root.Height;
            label = new UIText { Touchable = false, SortingOrder = LabelOrder };
            // Integer arithmetic: a root height of 1080 gives size 36. It is computed once, so
            // later root resizes don't change it.
            label.Format.Size = 2 * height / 60;
            label.Format.Color = SKColors.White;
            label.Format.Align = UITextAlign.Left;
            label.SetFormat(label.Format);
            label.SetSize(root.Width, 2 * height / 100);
            root.AddChild(label);
        }
        // Zero would divide by zero below; 0.02 reads "20.0 ms (50 fps)".
        label.Text =
            deltaTime <= 0f
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:0.0} ms ({1:0.} fps)",
                    deltaTime * 1000f,
                    1f / deltaTime
                );
    }

    protected override void OnDestroy()
    {
        label?.RemoveFromParent();
        label?.Dispose();
        label = null;
    }
}
