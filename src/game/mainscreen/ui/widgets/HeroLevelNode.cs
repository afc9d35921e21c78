using System;
using System.Globalization;
using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>The hero's level in the run and the bar filling toward the next book.</summary>
public partial class HeroLevelNode
{
    public const string LevelFormat = "LV.{0}";
    public const float FillSeconds = 2f / 3f;
    public const float EmptyDelay = 0.1f;

    /// <summary>Fills the bar to the count (to full on a level-up), then after a moment empties it for the next level.</summary>
    public void reloadExpObj(int max, int count, int level, bool needReload, Action? callback)
    {
        levelPlate.Title = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        expBar.Max = Math.Max(1, max);
        expBar
            .TweenValue(needReload ? expBar.Max : count, FillSeconds)
            .SetEase(UIEase.SineInOut)
            .OnComplete(() => UITimers.Once(EmptyDelay, _ =>
                {
                    if (needReload)
                        expBar.Value = 0;
                    callback?.Invoke();
                }));
    }
}
