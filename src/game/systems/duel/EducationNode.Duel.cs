namespace Zenthra.UI.EducationUI;

// While the main screen runs, a duel period's reward is mailed to the player as soon as it arrives.
public partial class EducationNode
{
    private void startDuel() => mainData.duelRankGetRewardSuccAction += duelRankGetRewardSuccAction;

    private void stopDuel() => mainData.duelRankGetRewardSuccAction -= duelRankGetRewardSuccAction;

    private void duelRankGetRewardSuccAction() => mainData.mailDuelRankReward();
}
