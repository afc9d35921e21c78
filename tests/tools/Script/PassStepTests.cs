using Xunit;
using Zenthra.Data.Modes;
using Zenthra.Modes.Prizes;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// "pass N" makes the player who won those chapters: the survival chapter among them was outlasted, so its prizes
/// and its package open as after a real win, and a run lost in the next chapter offers that chapter's package.
/// </summary>
[Collection("UI")]
public sealed class PassStepTests() : PlayedGameTest("pass")
{
    [Fact]
    public void APassedSurvivalChapterWasOutlastedAndOpensItsPackage()
    {
        run(
            $"""
            {ScriptSteps.NewPlayerHome}
            allow "setPeriod:"
            allow "setNextData.period:"
            allow "ui://UnlockUI/"
            pass 5
            """
        );
        var data = EducationNode.Instance!.mainData;
        var chapter5 = data.getChapterRootObject(BattleMode.Chapter)!.dataRoot.getChapterData(5)!;
        // Four phases of a minute and a half before the boss.
        Assert.Equal(360f, chapter5.time);
        var package = BattleFailPopupObject.waitingPackage(
            data.chapterPrizeData!.chapterPackageStatus,
            data.chapterPrizeConfig!.packageConfigs
        );
        Assert.Equal(5, package?.ChapterId);
    }
}
