using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.Systems.Race;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>
/// The race's level bar: the score carried within the level against the next level's requirement, with that
/// level's reward. It can replay a gain level by level from the last shown state up to the current one.
/// </summary>
public partial class RaceProgressBar
{
    public const float StepSeconds = 0.5f;

    public EducationNode? mainNode { get; private set; }
    public EducationData? mainData => mainNode?.mainData;
    public RaceDataRoot? raceDataRoot { get; private set; }
    public RaceData? raceData => raceDataRoot?.currData;

    /// <summary>True while the bar shows the previous state, waiting for a replay.</summary>
    public bool needPlayAni { get; set; }

    private UITween? _tween;

    public void reload(EducationNode node, bool playAni)
    {
        mainNode = node;
        raceDataRoot = node.mainData.raceDataRoot;
        needPlayAni = playAni;
        reloadView();
    }

    private (int lvl, int score) shown =>
        raceData is not { } data ? (0, 0)
        : needPlayAni ? (data.prevLvl, data.prevScore)
        : (data.currLvl, data.currScore);

    public void reloadView()
    {
        if (raceData is not { } data)
            return;
        expLoader.Icon = scoreIconOf(data);
        (int lvl, int score) = shown;
        reloadReward(lvl + 1);
        Max = System.Math.Max(1, requiredScore(lvl + 1));
        Value = score;
    }

    public static string scoreIconOf(RaceData data) =>
        data.scoreRewardKey.Length == 0
            ? ""
            : ObjectDataHandler.Instance.GetObjectConfig(data.scoreRewardKey)?.ShowUrl ?? "";

    private int requiredScore(int lvl) => raceData?.config.getLvlConfig(lvl)?.requiredScore ?? 0;

    public void reloadReward(int lvl)
    {
        isUnlock.SelectedIndex = lvl > 1 ? 1 : 0;
        if (raceData?.config.getReward(lvl) is not { count: > 0 } rewards)
            return;
        SimpleRewardConfig first = rewards[0];
        rewardNode.reload(mainNode, first);
        rewardNode.hideName.SelectedIndex = 1;
        rewardNode.hideBg.SelectedIndex = 1;
        rewardNode.hideLabel.SelectedIndex = 1;
        rewardCountLabel.Text = ObjectConvert.toString(first.count, "") ?? "";
    }

    /// <summary>Fills the bar from its present value: to the top while a level is crossed, then to the current score.</summary>
    public void playBarAni(int lvl)
    {
        stopBarAni();
        if (raceData is not { } data)
            return;
        if (lvl < data.currLvl)
        {
            _tween = TweenValue(Max, StepSeconds)
                .SetEase(UIEase.SineInOut)
                .OnComplete(() => playBarAniOver(lvl + 1));
            return;
        }
        _tween = TweenValue(data.currScore, StepSeconds)
            .SetEase(UIEase.SineInOut)
            .OnComplete(() =>
            {
                _tween = null;
                Touchable = true;
                needPlayAni = false;
                reloadView();
                mainData?.raceAnimFinish();
            });
    }

    public void playBarAniOver(int lvl)
    {
        Value = 0;
        Max = System.Math.Max(1, requiredScore(lvl + 1));
        reloadReward(lvl + 1);
        playBarAni(lvl);
    }

    /// <summary>Stops a replay where it stands; nothing of it completes.</summary>
    public void stopBarAni()
    {
        _tween?.Kill();
        _tween = null;
        UITweens.Kill(this);
    }
}
