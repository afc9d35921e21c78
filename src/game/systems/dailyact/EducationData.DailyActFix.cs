using Zenthra.Rewards;
using Zenthra.Systems.DailyAct;

namespace Zenthra.Data;

// The daily activity's level table changed after release: the exp already earned climbs again under the new one,
// and the levels it now passes are paid by mail.
public sealed partial class EducationData
{
    public const string DailyActFixTitle = "日活奖励补发";
    public const string DailyActFixText = "少侠你好，由于近期调整了日活的任务要求，特此进行补偿";

    private partial void fix0340()
    {
        if (dailyActDataRoot is not { isUnlock: true } root)
            return;
        DailyActData act = root.currData;
        int from = act.currLevel;
        int to = act.reapplyExp();
        if (to > from)
        {
            var rewards = new SimpleRewardListConfig();
            for (int level = from; level < to; level++)
                if (act.config.getCellConfig(level) is { } cell)
                    rewards.addList(cell.reward);
            addMailByReward(
                rewards,
                0,
                -1,
                true,
                DailyActFixTitle,
                DailyActFixText,
                RewardChannel.ChannelDailyAct
            );
            onDailyActForceReloadEvent?.Invoke();
        }
        saveDailyAct();
    }
}
