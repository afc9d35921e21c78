/*
 * Computes each number afresh on every read from the main chapters' saved progress, mixed with the
 * running battle when isNormalBattle holds. With nothing to read, progress values fall back to 0
 * and battle values to -1.
 */
using System;
using Zenthra.Battle.Core;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;

namespace Zenthra.UI.EducationUI;

// What the analytics read from the running battle: the chapter and stage being fought, else the main progress.
public partial class EducationNode
{
    private ISimpleChapterDataRoot? mainProgress =>
        mainData.getChapterRootObject(BattleMode.Chapter)?.dataRoot;

    /// <summary>A run of the main chapters is under way.</summary>
    public bool isNormalBattle =>
        battleObject is { } battle
        && battle.battleStatus != BattleStatus.None
        && battle.battleMode == BattleMode.Chapter;

    public int statChapterId
    {
        get
        {
            int current = mainProgress?.currentChapter ?? 0;
            return isNormalBattle ? Math.Max(battleObject!.chapterData?.id ?? 0, current) : current;
        }
    }

    public int statStageId
    {
        get
        {
            ISimpleChapterData? current = mainProgress?.currentChapterData;
            int best = current?.maxStage ?? 0;
            // The running stage counts only when the battle is on the current chapter. With a best
            // of 7, stage index 9 there gives 9, while replaying another chapter at index 9 still
            // gives 7.
            if (isNormalBattle && current != null && battleObject!.chapterData?.id == current.id)
                return Math.Max(battleObject.stageIndex, best);
            return best;
        }
    }

    public int statBattleCount => mainProgress?.currentChapterData?.battleCount ?? 0;

    public int statBattleChapterId => isNormalBattle ? battleObject!.chapterData?.id ?? -1 : -1;

    public int statBattleStageId => isNormalBattle ? battleObject!.stageIndex : -1;
}
