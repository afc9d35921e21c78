using System.Collections.Generic;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Data;
using Zenthra.Data.Modes;
using Zenthra.Data.Simple;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core;

// The encounters on the field and the adventure reward sequence of a run.
public partial class BattleObject
{
    public SimpleRewardListConfigByProtobuf? adventureReward { get; set; }

    public SimpleSequenceData? adventureRewardSeq { get; set; }

    /// <summary>The adventure reward table of the run; 0 for none.</summary>
    public int adventureRewardId { get; set; }

    public void startEvent() => eventObjects = new();

    /// <summary>Ticks every encounter, drops those that are over, then runs a pending stage check.</summary>
    public void updateEvent(float dt)
    {
        // Once the run has ended its encounters stand still until the teardown takes them away: an NPC still walking
        // on when the player left would open its window over the results.
        if (battleStatus >= BattleStatus.StopAnime && battleStatus <= BattleStatus.Over)
            return;
        bool anyStopped = false;
        int count = eventObjects.Count;
        for (int i = 0; i < count && i < eventObjects.Count; i++)
        {
            IBattleEventObject obj = eventObjects[i];
            obj.update(dt);
            if (!obj.checkCanOver())
                continue;
            obj.stop();
            anyStopped = true;
        }
        if (anyStopped)
            for (int i = eventObjects.Count - 1; i >= 0; i--)
                if (eventObjects[i].checkCanOver())
                    eventObjects.RemoveAt(i);
        if (!needChangeStageDirty)
            return;
        needChangeStageDirty = false;
        checkStage();
    }

    public void stopEvent()
    {
        foreach (IBattleEventObject obj in eventObjects.ToArray())
            obj.stop();
        eventObjects.Clear();
    }

    public void initAdventure() => adventureRewardId = 0;

    /// <summary>Builds the run's adventure reward sequence once the adventure rule has named its table.</summary>
    public void startAdventure()
    {
        if (
            adventureRewardId == 0
            || services?.getAdventureRewardByChapter(adventureRewardId) is not { } reward
        )
            return;
        adventureReward = reward;
        var sequence = new SimpleSequenceData();
        sequence.initialize();
        sequence.reloadByConfig(reward.Sequence ?? new SimpleSequenceConfig());
        sequence.replaceRandomConfig = reward.getReplaceRandom(
            mainData?.statisticData.battleCount ?? 0
        );
        adventureRewardSeq = sequence;
    }

    /// <summary>
    /// The reward of the dialogue the player chose: the sequence's next reward for -1, else the dialogue's own,
    /// where a random book becomes one book drawn from the reward's book list.
    /// </summary>
    public SimpleRewardListConfig? getAdventureReward(int rewardId)
    {
        if (rewardId == -1)
        {
            if (adventureReward == null || adventureRewardSeq == null)
                return null;
            int id = adventureRewardSeq.getCurrentId(0);
            if (!adventureReward.Reward.TryGetValue(id, out SimpleRewardConfigByProtobuf? row))
                return null;
            var list = new SimpleRewardListConfig();
            list.initializeByMapField(row.Reward);
            return list;
        }
        (IReadOnlyList<int>? bookList, SimpleRewardListConfig? rewards) =
            services?.getAdventureRewardByRewardId(rewardId) ?? (null, null);
        if (rewards == null)
            return null;
        var result = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig reward in rewards)
        {
            if (reward.rewardType != SimpleRewardType.RandomBook)
            {
                result.add(reward);
                continue;
            }
            List<int> ids = bookList != null ? new List<int>(bookList) : new List<int>();
            List<BookObject> drawn = getSelectBookConfigsWithoutTrigger(ids, 1);
            if (drawn.Count > 0)
                result.add(
                    new SimpleRewardConfig(BattleSkill.Book + drawn[0].bookConfig.Id, null)
                    {
                        count = 1,
                    }
                );
        }
        return result;
    }

    public void stopAdventure()
    {
        adventureReward = null;
        adventureRewardSeq = null;
        adventureRewardId = 0;
    }
}
