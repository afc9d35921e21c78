using SkiaSharp;
using Zenthra.Engine.UI;

namespace Zenthra.UI.GuideUI;

/// <summary>The guide's touch catcher: a touch inside the window goes through while the window takes no touch.</summary>
public partial class GuideMaskNode
{
    protected override UIObject? HitTestLocal(SKPoint local)
    {
        if (!window.Touchable && window.Visible && windowRect.Contains(local))
            return null;
        return base.HitTestLocal(local);
    }

    private SKRect windowRect =>
        SKRect.Create(window.MinX, window.MinY, window.Width, window.Height);
}
