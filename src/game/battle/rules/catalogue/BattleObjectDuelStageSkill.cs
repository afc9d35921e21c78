using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>A duel's timed reward boxes, its clock and the damage total the league ranks by.</summary>
public class BattleObjectDuelStageSkill : BattleObjectBaseSkill
{
    /// <summary>The number of the next box to unlock, plus one.</summary>
    public int stage = 1;

    /// <summary>Entry i is the i-th box's unlock second; entry 0 stays 0.</summary>
    public int[] times = [0];

    private IDuelStageView? view => bObject?.mainNode as IDuelStageView;

    private ChapterModeConfig? mode => (bObject?.chapterConfig as ChapterConfig)?.mode;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (bObject != null)
            bObject.changeHealthByHurtAction += changeHealthByHurtAction;
        stage = 1;
        List<ChapterModeDuelStageConfig> stages = mode?.duelStage
            ?? new List<ChapterModeDuelStageConfig>();
        times = new int[stages.Count + 1];
        for (int i = 1; i <= stages.Count; i++)
        {
            times[i] = (int)stages[i - 1].duration;
            view?.setDuelBox(i, times[i]);
        }
        updateUI();
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.changeHealthByHurtAction -= changeHealthByHurtAction;
        base.stop(dispose);
    }

    public void updateUI() =>
        view?.setDuelDamage(ObjectConvert.toMPLString(bObject?.totalDamage ?? 0d));

    public override void update(float dt)
    {
        base.update(dt);
        float t = bObject?.currentTime ?? 0f;
        view?.setDuelClock(mode?.duration ?? 0f, t);
        changeStage((int)t);
    }

    /// <summary>Unlocks at most one box a frame, so a jump over two thresholds shows them one after the other.</summary>
    public void changeStage(int seconds)
    {
        if (stage >= times.Length || seconds < times[stage])
            return;
        stage++;
        changeNodeStatus(stage - 1);
    }

    public void changeNodeStatus(int index) => view?.unlockDuelBox(index);

    public void changeHealthByHurtAction(UnitHurtParameters ps)
    {
        if (ps.sourceUnit is { group: UnitGroup.Hero })
            updateUI();
    }

    public override void loadByRecordEvent(IBattleRecord record) => updateUI();
}
