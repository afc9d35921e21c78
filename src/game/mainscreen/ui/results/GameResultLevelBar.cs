/*
 * Shows the player's level and experience, either at once or as a chain of fills. In the animated
 * case playBarAni runs one fill and afterFill, after a short pause, either starts the next level's
 * fill or settles the final values. displayLevel carries the progress between them, so it must
 * hold the old level before the animation starts; a reload without animation sets it.
 */
using System.Globalization;
using Zenthra.Engine.UI;

namespace Zenthra.UI.GameResultsUI;

/// <summary>The player's level bar on the results: each level gained fills it once, the last fill stops at the count.</summary>
public partial class GameResultLevelBar
{
    public const string LevelFormat = "LV.{0}";
    public const float FillSeconds = 2f / 3f;
    public const float PauseSeconds = 0.1f;

    public int displayLevel { get; private set; }
    public int level { get; private set; }
    public int maxCount { get; private set; }
    public int count { get; private set; }

    public void reload(int max, int current, int playerLevel, bool needAnim)
    {
        if (needAnim)
        {
            playBarAni(max, current, playerLevel);
            return;
        }
        maxCount = max;
        count = current;
        level = playerLevel;
        displayLevel = playerLevel;
        Max = max;
        Value = current;
        showLevel(playerLevel);
    }

    public void playBarAni(int max, int current, int playerLevel)
    {
        Max = max;
        // From level 3 to 5 with 40 of 100, the bar fills to 100 twice and then to 40, labelled 3,
        // 4 and 5. That is three rounds of fill and pause, about 2.3 seconds.
        double target = displayLevel < playerLevel ? Max : current;
        showLevel(displayLevel);
        TweenValue(target, FillSeconds)
            .SetEase(UIEase.SineInOut)
            .OnComplete(() =>
                UITimers.Once(PauseSeconds, _ => afterFill(max, current, playerLevel))
            );
    }

    private void afterFill(int max, int current, int playerLevel)
    {
        // The pause timer can fire after the results have closed, and a disposed bar must not be
        // touched.
        if (IsDisposed)
            return;
        if (displayLevel < playerLevel)
        {
            Value = 0;
            displayLevel++;
            playBarAni(max, current, playerLevel);
            return;
        }
        level = playerLevel;
        count = current;
        showLevel(displayLevel);
    }

    private void showLevel(int shown) =>
        levelLabel.Text = string.Format(CultureInfo.InvariantCulture, LevelFormat, shown);
}
