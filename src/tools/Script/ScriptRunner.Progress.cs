using System;
using Zenthra.Battle.Core;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Script;

// "pass N" stands for a player who has already won the main chapters up to N: each one not yet won is won at its
// last stage (a survival chapter after outlasting it) through the same step a finished run takes, so its unlocks,
// statistics, prizes and saves follow as in play.
public sealed partial class ScriptRunner
{
    void Pass(string chapters)
    {
        int last = (int)Number(chapters);
        if (
            EducationNode.Instance is not { } node
            || node.mainData.getChapterRootObject(BattleMode.Chapter)
                is not { dataRoot: { } progress } root
        )
            throw new ScriptFailure("pass needs the game's main screen");
        for (int id = 1; id <= last; id++)
        {
            if (progress.getChapterData(id) is not { } chapter)
                throw new ScriptFailure($"there is no main chapter {id}");
            if (chapter.passStatus)
                continue;
            node.passChapter(
                root,
                chapter,
                Math.Max(1, chapter.con.max),
                0f,
                0f,
                BattleResultType.Succ
            );
            // A survival chapter is won by outlasting it: its record holds the whole time, and the prizes and the
            // package that time reaches open. Kept after the pass, so the day's activity is paid as for any pass.
            if (chapter.con is ChapterConfig { isSurvival: true } survival)
            {
                node.mainData.updateChapterTime(root, chapter, SurvivalSeconds(survival));
                node.mainData.unlockChapterPrizeByChapterData(chapter);
                node.mainData.unlockChapterPackageByChapterData(chapter);
            }
        }
        // Home again after a won run, as when its results close: the chapters it opened lift their veils.
        node.uiNode.chapterNode.playUnlockAnimation();
        host.Step();
    }

    // Every timed phase of the chapter; the boss phase at the end lasts until the boss falls.
    static float SurvivalSeconds(ChapterConfig chapter)
    {
        float seconds = 0f;
        foreach (var phase in chapter.mode.stage)
            seconds += phase.duration;
        return seconds;
    }
}
