using System;
using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// The real frontier pass, played by a player who has just passed the pine ridge: after the fifth fight Gu Zheng
/// waits on the road, is met as a friend and offers two books. The hero is kept from falling, so that the chapter's
/// tables and not the player's strength decide whether the friend comes.
/// </summary>
[Collection("UI")]
public sealed class RoadFriendTests() : PlayedGameTest("road")
{
    const string Battle = "EducationAdapterNode.adapterNode.battleUINode";

    static BattleObject battle => EducationNode.Instance!.battleObject!;

    [Fact]
    public void GuZhengWaitsAfterTheFrontierPasssFifthFight()
    {
        // The first lesson, as a new player takes it, then the first three chapters as won.
        run(
            $"""
            {ScriptSteps.NewPlayerHome}
            allow "ui://UnlockUI/"
            pass 3
            dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
            dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
            dismiss DailyActWindow DailyActWindow.DailyActMainNode.adapterNode.mainNode.closeButton any
            dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
            dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
            wait 5s
            dismiss BeginnerPackWindow BeginnerPackWindow.BeginnerPackMainNode.adapterNode.mainNode.closeButton any
            dismiss UnlockSystemWindow UnlockSystemWindow.UnlockSystemMainNode.adapterNode.mainNode.backBtn any
            dismiss DailyActWindow DailyActWindow.DailyActMainNode.adapterNode.mainNode.closeButton any
            wait 2s
            tap EducationAdapterNode.adapterNode.uiNode.chapterNode.startBtn
            wait EducationAdapterNode.adapterNode.battleNode.startBtn 10s
            wait 1s
            tap EducationAdapterNode.adapterNode.battleNode.startBtn
            wait {Battle}.leftPunchBtn 5s
            """
        );
        Assert.Equal(4, battle.chapterConfig!.id);
        battle.hero!.invincibleCount++;

        run("fight EventSelectBookWindow 10m");
        // Met between the fifth fight and the sixth, which the battle has already made ready.
        Assert.Equal(6, battle.stageId);
        var friend = Assert.Single(battle.eventObjects.OfType<BattleEventObject>());
        Assert.Equal(BattleCheckOption.GZ, friend.currentOption);
        Assert.NotNull(friend.sa);
        // Made by passing the pine ridge: met as a friend, not as a shadow, and unveiled in this first meeting.
        var gz = EducationNode.Instance!.mainData.npcFriendshipDataRoot!.gzNPCFriendshipData!;
        Assert.True(gz.isUnlock);
        Assert.True(EducationNode.Instance.npcUnlocked(BattleCheckOption.GZ));
        run(
            """
            wait 3s
            shot gz-met
            expect EventSelectBookWindow.adapterNode.mainNode.list children 2
            tap EventSelectBookWindow.adapterNode.mainNode.list.SelectBookCellNode
            wait window GetBookWindow 5s
            wait 1s
            tap GetBookWindow.adapterNode.mainNode.getBtn
            wait closed GetBookWindow 5s
            wait 3s
            """
        );
        Assert.False(gz.needPlayUnlockAniInBattle);
        // The friend leaves and the sixth fight begins.
        Assert.True(
            runner.Host.RunUntil(
                () => battle.battleStatus == BattleStatus.WaveStay && battle.stageId == 6,
                TimeSpan.FromSeconds(60)
            ),
            "the run did not go on after the friend's books"
        );
    }
}
