using System.Collections.Generic;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Script;

// "give KEY COUNT ..." stands for rewards the player earned elsewhere (pieces from chests, gold, gems): they go
// through the reward engine as any system's rewards do, so holdings, dots and saves follow as in play.
public sealed partial class ScriptRunner
{
    void Give(ScriptStep step)
    {
        if (EducationNode.Instance is not { } node)
            throw new ScriptFailure("give needs the game's main screen");
        if (step.Args.Count == 0 || step.Args.Count % 2 != 0)
            throw new ScriptFailure("give takes pairs of reward key and count");
        var rewards = new Dictionary<string, object?>();
        for (int i = 0; i < step.Args.Count; i += 2)
            rewards[step.Arg(i)] = (double)Number(step.Arg(i + 1));
        var list = new SimpleRewardListConfig(rewards);
        if (list.rewardList.Count != rewards.Count)
            throw new ScriptFailure(
                $"not every key of \"{string.Join(' ', step.Args)}\" is a reward"
            );
        node.mainData.addSimpleRewardList(list, RewardChannel.ChannelOther);
        host.Step();
    }
}
