/*
 * Lights the red dots for NPC friendship and for the inn's draw, both hung under the battle key.
 * The friendship button holds a store node with one node per item on sale, and one node per NPC,
 * which in turn holds a node for each level above its first. Events mark just the friendship
 * button or the draw's key dirty, and the checks then work out the answer from live data. The
 * fields _npcs and _innPeriod remember what was subscribed to, so the stop methods detach from the
 * same objects.
 */
using System.Collections.Generic;
using Zenthra.Systems.Inn;
using Zenthra.Systems.NpcFriendship;

namespace Zenthra.Systems.RedDot;

// The friendship of the game's masters and the inn's draw, both under "battle".
public sealed partial class RedDotUtils
{
    public const string NpcLevelKey = "rid";
    public const string NpcIdKey = "nid";

    private NPCFriendshipDataRoot? _npcs;
    private InnData? _innPeriod;

    public static string npcKey(int npcId) => RedDotKey.NPCFriendshipNpcItem + text(npcId);

    /// <summary>
    /// For NPC 3 and level 2 the key ends in "nid3rid2". The markers keep the numbers apart:
    /// without them, NPC 1 at level 12 and NPC 11 at level 2 would share one key.
    /// </summary>
    public static string npcLevelKey(int npcId, int level) =>
        RedDotKey.NPCFriendshipNpcItem + NpcIdKey + text(npcId) + NpcLevelKey + text(level);

    private bool npcsUnlocked => data.npcFriendshipUnlockData is { isUnlock: true };

    private void startNPCFriendship()
    {
        child(RedDotKey.NPCFriendshipBtn, RedDotType.Data, RedDotKey.Battle)
            .registerFunc(_ => npcsUnlocked && anyNpcWaits());
        child(RedDotKey.NPCFriendshipStoreBtn, RedDotType.Root, RedDotKey.NPCFriendshipBtn);
        // The two button nodes above already exist at this point. Without data nothing is
        // subscribed and _npcs stays null, which is how stopNPCFriendship knows it has nothing to
        // undo.
        if (data.npcFriendshipDataRoot is not { } npcs)
            return;
        _npcs = npcs;
        foreach (NPCFriendshipBuyData item in npcs.buyDataList)
        {
            NPCFriendshipBuyData i = item;
            child(item.redDotKey, RedDotType.Data, RedDotKey.NPCFriendshipStoreBtn)
                .registerFunc(_ => npcs.hasAnyUnlockNpc() && i.isNew);
            item.buyCountChangedAction += markNpcs;
        }
        foreach (NPCFriendshipData npc in npcs.dataList)
        {
            NPCFriendshipData n = npc;
            child(npcKey(npc.id), RedDotType.Data, RedDotKey.NPCFriendshipBtn)
                .registerFunc(_ => npcsUnlocked && n.canClaimChest);
            // Starts one above the initial level: from initLevel 1 to maxLevel 5 it makes nodes
            // for levels 2 to 5, and none when the two are equal.
            for (int level = npc.config.initLevel + 1; level <= npc.config.maxLevel; level++)
            {
                // Copied because the for variable is shared by all the lambdas; otherwise each
                // check would look up maxLevel + 1.
                int lv = level;
                // Only status 1 lights a level, and a level with no entry yields 0 and stays dark.
                child(npcLevelKey(npc.id, lv), RedDotType.Data, npcKey(npc.id))
                    .registerFunc(_ => npcsUnlocked && n.rewardStatus.GetValueOrDefault(lv) == 1);
            }
            npc.upgradeLevelAction += markNpcs;
            npc.canClaimChestChangedAction += markNpcs;
            npc.unlockAction += markNpcs;
            npc.claimAction += npcClaimed;
        }
        data.changeResourceEvent += npcResourceChanged;
        data.npcFriendshipCheckNewUnlockNpcAction += markNpcs;
    }

    private void stopNPCFriendship()
    {
        if (_npcs == null)
            return;
        foreach (NPCFriendshipData npc in _npcs.dataList)
        {
            npc.upgradeLevelAction -= markNpcs;
            npc.canClaimChestChangedAction -= markNpcs;
            npc.unlockAction -= markNpcs;
            npc.claimAction -= npcClaimed;
        }
        foreach (NPCFriendshipBuyData item in _npcs.buyDataList)
            item.buyCountChangedAction -= markNpcs;
        data.changeResourceEvent -= npcResourceChanged;
        data.npcFriendshipCheckNewUnlockNpcAction -= markNpcs;
        _npcs = null;
    }

    /// <summary>
    /// The button's own check, apart from its child nodes: one unlocked NPC with a preferred gift
    /// at hand or a new unlock to show is enough. A null _npcs, as after stopNPCFriendship, answers
    /// false.
    /// </summary>
    private bool anyNpcWaits()
    {
        if (_npcs == null)
            return false;
        foreach (NPCFriendshipData npc in _npcs.dataList)
        {
            if (npc.isUnlock && (data.hasAnyNpcPreferGift(npc) || npc.needShowNewUnlock))
                return true;
        }
        return false;
    }

    private void markNpcs() => setDirty(RedDotKey.NPCFriendshipBtn);

    private void npcClaimed(int npcId, int level) => markNpcs();

    private void npcResourceChanged(int id)
    {
        // Among resources, only gifts matter to these dots, so other changes are dropped here.
        if (Zenthra.Rewards.Resource.NpcGiftResourceIds.Contains(id))
            markNpcs();
    }

    private void startInn()
    {
        child(RedDotKey.Inn, RedDotType.Root, RedDotKey.Battle);
        child(RedDotKey.Inn + RedDotKey.ExtractBtn, RedDotType.Data, RedDotKey.Inn)
            .registerFunc(_ => refreshRedPoint());
        // Remembered so that stopInn detaches from this very period even if currData has moved on
        // to another.
        _innPeriod = data.innDataRoot?.currData;
        if (_innPeriod != null)
            _innPeriod.setNextExtractAction += innStepChanged;
    }

    private void stopInn()
    {
        if (_innPeriod != null)
            _innPeriod.setNextExtractAction -= innStepChanged;
        _innPeriod = null;
    }

    // Only a step that hands out its reward for nothing lights the draw.
    private bool refreshRedPoint() =>
        data.innUnlockData is { isUnlock: true }
        && data.innDataRoot is { isOpen: true, currData.currExtractData: { } step }
        && step.config.type == InnExtractConfig.TypeReward;

    /// <summary>
    /// Must build the same joined key that startInn registered, or the mark would miss the draw's
    /// node.
    /// </summary>
    private void innStepChanged(InnData period) => setDirty(RedDotKey.Inn + RedDotKey.ExtractBtn);
}
