using Zenthra.Battle.Core.Encounters;
using Zenthra.Data.Simple;
using Zenthra.Rewards;

namespace Zenthra.Battle.Core;

// The encounters on the field and the adventure reward sequence of a run.
public partial class BattleObject
{
    public object? adventureReward { get; set; }

    public SimpleSequenceData? adventureRewardSeq { get; set; }

    /// <summary>The adventure reward table of the run; 0 for none.</summary>
    public int adventureRewardId { get; set; }

    public void startEvent() => eventObjects = new();

    /// <summary>Ticks every encounter, drops those that are over, then runs a pending stage check.</summary>
    public void updateEvent(float dt)
    {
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

    public void startAdventure() { }

    public void stopAdventure()
    {
        adventureReward = null;
        adventureRewardSeq = null;
        adventureRewardId = 0;
    }
}
