/*
 * Builds the battle pass branch, with one leaf per reward and task of the current season, each
 * asking its own record whether it is new. startBp lays out the two tabs, sets the unlock gate and
 * listens for a reset; on a reset the sources are dropped and taken again from the current season.
 * stopBp undoes the sources and the subscription.
 */
using Zenthra.Systems.BattlePass;

namespace Zenthra.Systems.RedDot;

// The battle pass: its rewards and tasks of the running season, and the "upgrade all" offer.
public sealed partial class RedDotUtils
{
    /// <summary>
    /// Set only once the data root is found, so null tells stopBp that there is nothing to undo.
    /// </summary>
    private BpDataRoot? _bp;

    private void startBp()
    {
        RedDotObject bp = child(RedDotKey.Bp, RedDotType.Root, RedDotKey.Battle);
        child(RedDotKey.BpRewardTab, RedDotType.Root, RedDotKey.Bp);
        child(RedDotKey.BpTaskTab, RedDotType.Root, RedDotKey.Bp);
        if (BpDataHandler.Instance.dataRoot is not { } root)
            return;
        _bp = root;
        // The gate sits on the top of the branch, so while it is closed both tabs and all their
        // leaves count 0.
        if (root.unlockData != null)
            bp.registerUnlock(root.unlockData);
        registerBpSource();
        root.resetAction += bpReset;
    }

    private void stopBp()
    {
        if (_bp == null)
            return;
        unregisterBpSource();
        _bp.resetAction -= bpReset;
        _bp = null;
    }

    private void bpReset(BpData season)
    {
        // Both steps read _bp.currData, not the season passed in.
        unregisterBpSource();
        registerBpSource();
    }

    // Keys of a longer former season keep their place and their sources.
    private void registerBpSource()
    {
        if (_bp?.currData is not { } season)
            return;
        // Three rewards give BpReward0 to BpReward2. An index used before gets its new record in
        // place of the old one, as registerSource lets go of the former source.
        for (int i = 0; i < season.rewardList.Count; i++)
            attach(RedDotKey.BpReward + i, RedDotKey.BpRewardTab)
                .registerSource(season.rewardList[i]);
        // The offer's source is the battle pass root itself, not a record of the season.
        attach(RedDotKey.BpUpgradeBtn, RedDotKey.BpRewardTab).registerSource(_bp);
        for (int i = 0; i < season.taskList.Count; i++)
            attach(RedDotKey.BpTask + i, RedDotKey.BpTaskTab).registerSource(season.taskList[i]);
    }

    private RedDotObject attach(string key, string parentKey)
    {
        RedDotObject o = getObj(key, RedDotType.Data);
        // Attaching a key again is harmless: addChild sets the parent anew and writes the same
        // dictionary entry, so the leaf is not counted twice.
        o.parent = null;
        getObj(parentKey).addChild(o);
        return o;
    }

    private void unregisterBpSource()
    {
        if (_bp?.currData is not { } season)
            return;
        // Only the sources are let go; the leaves stay in the tree for the next season to reuse.
        for (int i = 0; i < season.rewardList.Count; i++)
            getObj(RedDotKey.BpReward + i, RedDotType.Data).unregisterSource();
        for (int i = 0; i < season.taskList.Count; i++)
            getObj(RedDotKey.BpTask + i, RedDotType.Data).unregisterSource();
        getObj(RedDotKey.BpUpgradeBtn, RedDotType.Data).unregisterSource();
    }
}
