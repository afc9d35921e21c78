using Zenthra.Engine.UI;

namespace Zenthra.UI.ButtonUI;

/// <summary>A leave button whose bar fills over a given time.</summary>
public partial class ExitButton
{
    public UITween updateBar(float time)
    {
        bar.Value = 0;
        return bar.TweenValue(100, time);
    }
}
