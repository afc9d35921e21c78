using Zenthra.Battle.Core;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data;
using Zenthra.Data.Modes;

namespace Zenthra.UI.EducationUI;

/// <summary>The run's status at the top of the battle, with its new-best marker and the daily activity's gains.</summary>
public partial class GameInfoStatusNode
{
    /// <summary>Whether the marker says the run stands beyond the player's record.</summary>
    public bool isNewRecord => bestRecordNode.Visible;

    /// <summary>
    /// Shows the marker while the run beats the record of its mode: a duel's damage against the best duel so far,
    /// a main chapter's stages (a survival chapter's from its clock) against the best stage reached before.
    /// </summary>
    public void reloadBestRecord(BattleObject battle, double duelRecord) =>
        bestRecordNode.Visible = beatsRecord(battle, duelRecord);

    public static bool beatsRecord(BattleObject battle, double duelRecord)
    {
        if (battle.chapterConfig is { isDuel: true })
            return battle.totalDamage > duelRecord && battle.totalDamage > 0d;
        if (battle.battleMode != BattleMode.Chapter || battle.chapterData is not { } chapter)
            return false;
        // A chapter never fought before has no record to beat.
        int record = chapter.maxStage;
        if (record <= 0)
            return false;
        bool inProgress = battle.stageInses.Count > 0 || !battle.isOver;
        int reached = battle.chapterConfig is { isSurvival: true }
            ? BattleObjectDailyActSkill.survivalStage(battle.currentTime, inProgress)
            : battle.currentStageIndex - (inProgress ? 1 : 0);
        return reached > record;
    }

    /// <summary>
    /// Passes a best-record gain the battle made since the last look on to the daily activity's button, which
    /// rolls its number and flies the coins; the battle keeps the values, this only says when to show them.
    /// </summary>
    public void reloadDailyActExp(BattleObject battle, EducationData? data)
    {
        if (!battle.showDailyAct || !battle.isGetDailyActBestRecordExp)
            return;
        battle.isGetDailyActBestRecordExp = false;
        if (battle.diffDailyActBestRecordExp > 0)
            data?.raiseDailyActGetExpInBattle(battle.currDailyActExp, true);
    }
}
