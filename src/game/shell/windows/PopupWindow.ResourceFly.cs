using System;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Shell.Windows;

// Closing a window of rewards flies what it showed to the counters; the counters change as the icons land.
public partial class PopupWindow<T>
{
    /// <summary>Flies the resource, energy, equipment and book rewards of the list's cells, then hides the list;
    /// true when anything flew.</summary>
    public bool checkResourceAni(
        UIList list,
        bool needTextAni,
        Action? callback,
        Action? completion
    )
    {
        bool started = false;
        for (int i = 0; i < list.NumChildren; i++)
            started |= checkSingleResourceAni(
                list.GetChildAt(i),
                needTextAni,
                callback,
                completion
            );
        list.Visible = false;
        return started;
    }

    public static bool checkSingleResourceAni(
        UIObject? cell,
        bool needTextAni,
        Action? callback,
        Action? completion
    )
    {
        SimpleRewardConfig? reward = cell switch
        {
            RewardItemNode tile => tile.reward,
            ItemNode item => item.rewardCfg,
            _ => null,
        };
        if (cell == null || reward == null || !flies(reward.rewardType))
            return false;
        if (EducationNode.Instance is not { } main)
            return false;
        main.runResourceCollectAni(cell, reward, reward.count, needTextAni, callback, completion);
        return true;
    }

    private static bool flies(int rewardType) =>
        rewardType
            is SimpleRewardType.Resource
                or SimpleRewardType.Energy
                or SimpleRewardType.Equipment
                or SimpleRewardType.BattleSkill;
}
