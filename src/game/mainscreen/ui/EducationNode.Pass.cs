using Zenthra.Account;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Chapters;

namespace Zenthra.UI.EducationUI;

// What a finished run of the main chapters sets going once its progress is applied: statistics and unlocks.
public partial class EducationNode
{
    /// <summary>The chapter as it stood before the run was applied.</summary>
    public readonly record struct PassBefore(bool passedBefore, int maxStageBefore);

    public static PassBefore readBeforePass(ISimpleChapterData data) =>
        new(data.passStatus, data.maxStage);

    /// <summary>
    /// After the progress took the run: for the main chapters the pass statistics, the unlocks by chapter and
    /// battle count, read after the pass, the daily activity, the battle-complete event, the offer after a lost run
    /// and the NPCs; for every mode the beginner pack's check.
    /// </summary>
    public void passChapterFollowUps(
        IBattleChapterRoot root,
        ISimpleChapterData data,
        int stage,
        int type,
        PassBefore before,
        bool dailyActOpen,
        int passedBefore
    )
    {
        if (root.mode == 0 && root.dataRoot is { } progress)
        {
            if (type == BattleResultType.Succ && !before.passedBefore)
                mainData.statPassNewChapter();
            mainData.statPassStage(before.maxStageBefore, stage);
            ISimpleChapterData? current = progress.currentChapterData;
            mainData.unlockByChapter(
                progress.maxPassChapter,
                progress.currentChapter,
                current?.actualMaxStage ?? 0,
                false
            );
            mainData.unlockByBattleCount(
                StatisticDataHandler.Instance.dataRoot?.battleCount ?? 0,
                false
            );
            // Passed or failed, the run may have reached a chapter prize or package.
            mainData.unlockChapterPrizeByChapterData(data);
            mainData.unlockChapterPackageByChapterData(data);
            // The run's daily-activity exp is shown with its result.
            if (
                mainData.battleCompleteDailyAct(
                    data,
                    stage,
                    type,
                    dailyActOpen,
                    passedBefore,
                    battleObject?.currDailyActTaskExp ?? 0
                ) is
                { } exp
            )
                battleObject?.addExtraRewardOne(exp);
            mainData.raiseBattleComplete();
            mainData.checkStatisticPopupBattleFailObjectCount(
                data,
                type == BattleResultType.Succ,
                stage
            );
            // Every main-chapter battle may have met an NPC's unlock condition.
            mainData.unlockNPCFriendshipPeople();
        }
        mainData.onChapterChangedForBeginnerPack();
    }
}
