/*
 * Drives a BattleObject frame by frame through the NPC events that a stage check can raise, with
 * TestNode standing in for the screen side. Subscribers to the battle's check events pick which
 * encounters come up, and reachFirstCheck walks a chapter to the point where they begin. Banners,
 * answers and the results window are ended by hand, so time passes only through frames or a direct
 * update of an NPC. The later tests leave the battle flow aside and step BattleEventObject
 * instances against a shared Hero, to see which NPC holds it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Encounters;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data.Modes;
using Zenthra.Engine;
using Zenthra.Engine.Objects;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>NPC events met between stages.</summary>
public sealed class BattleEncounterTests : IDisposable
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Field initialisers run in the order they are written, so the engine has been made current
    /// before the node and the battle are constructed. Keep it first.
    /// </summary>
    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly TestNode node = new();
    private readonly BattleObject battle = new();
    /// <summary>
    /// Statuses in the order they were entered, one entry per entry, so a status entered twice by
    /// mistake shows up as two.
    /// </summary>
    private readonly List<int> entered = new();

    public BattleEncounterTests()
    {
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        // The keys are copied first because the loop replaces the dictionary's entries as it goes.
        // An action registered after this point would go unrecorded.
        foreach (int status in new List<int>(battle.statusActions.Keys))
        {
            Action enter = battle.statusActions[status];
            battle.statusActions[status] = () =>
            {
                // Noted before the action runs: an action may itself change the status, and the
                // outer one must stand ahead of the nested one.
                entered.Add(status);
                enter();
            };
        }
    }

    public void Dispose() => engine.Dispose();

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
            battle.update(Frame);
    }

    /// <summary>
    /// Guards against a double advance: both the answered window and the NPC's delayed leave could
    /// report the event as over, yet ChangeStage may be entered once.
    /// </summary>
    [Fact]
    public void TheLastEventOfANormalChapterChangesStageOnceAndShowsItsBanner()
    {
        var config = new TestChapterConfig(3);
        battle.battleCheckBeginEvent += () => battle.addCheckOption(BattleCheckOption.GZ);
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(config, BattleMode.Chapter),
            null
        );
        battle.battleStatus = BattleStatus.Start;
        node.overlay.endBanner();
        node.services.stages[^1].over = true;
        // The first frame takes the finished wave to GetReward; the second passes through Book and
        // stops at Check, since a GZ option was added.
        frames(2);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);

        node.overlay.endBanner();
        Assert.Single(battle.eventObjects);
        Assert.Equal(new[] { "appear", "hold1" }, node.figures[0].clips);
        // 61 frames are about 1.02 seconds, just past the one second after which the NPC's window
        // is expected.
        frames(61);
        Assert.NotNull(node.eventAnswer);

        node.eventAnswer!(true);
        frames(1);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
        // The NPC's leave half a second later must not move the battle on a second time.
        foreach (Action later in node.delayed)
            later();
        frames(40);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
        Assert.Empty(battle.eventObjects);
        Assert.True(node.figures[0].removed);

        node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        Assert.Single(entered, s => s == BattleStatus.ChangeStage);
        // One WaveStart for the opening stage and one for the next; a third would mean a stage was
        // skipped.
        Assert.Equal(2, entered.FindAll(s => s == BattleStatus.WaveStart).Count);
    }

    // A two-stage chapter at its first check, a gz NPC coming on stage.
    private void checkWithNpc()
    {
        // Subscribed before the chapter is played, because the options are gathered while
        // reachFirstCheck runs.
        battle.battleCheckBeginEvent += () => battle.addCheckOption(BattleCheckOption.GZ);
        reachFirstCheck(2);
        Assert.Single(battle.eventObjects);
    }

    [Fact]
    public void AnNpcStillWalkingOnWhenThePlayerLeavesTheRunOpensNoWindow()
    {
        checkWithNpc();
        // The request takes effect in the next update, hence the single frame before the status is
        // read.
        battle.stopBattleDirty(BattleResultType.Force);
        frames(1);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        // About two seconds, twice the wait after which the window opens in an undisturbed run, so
        // a window that was merely late would be caught too.
        frames(121);
        Assert.Null(node.eventAnswer);
        Assert.Equal(BattleStatus.StopAnime, battle.battleStatus);
        node.resultsClosed!();
        frames(1);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
    }

    [Fact]
    public void AnNpcWindowAnsweredAfterTheTeardownLeavesTheBattleFreeToStartAgain()
    {
        checkWithNpc();
        frames(61);
        Assert.NotNull(node.eventAnswer);
        battle.stopBattleDirty(BattleResultType.Force);
        frames(1);
        node.resultsClosed!();
        // The answer arrives when the run is already closed. Had it still advanced the check, the
        // status would have left None within the next two frames.
        node.eventAnswer!(true);
        frames(2);
        Assert.Equal(BattleStatus.None, battle.battleStatus);
    }

    // A check that calls for both an NPC event and an adventure meets them one after the other, and moves on to
    // the next stage once, when the last is over.
    [Fact]
    public void AnAdventureAndAnNpcEventOfOneCheckComeOneAfterTheOther()
    {
        battle.battleCheckBeginEvent += () =>
            battle.addCheckOption(BattleCheckOption.GZ | BattleCheckOption.Adventure);
        // The adventure rule puts its NPC on the field at once, as its rule skill does.
        battle.checkTriggerAdventureAction += () =>
        {
            // The callback hands over to the next event when this one's stay ends; without it the
            // GZ NPC would never get its turn.
            var adventure = new BattleAdventureObject
            {
                mainNode = node,
                poolData = 1,
                byCallback = true,
                stayOverCallback = _ => battle.checkNextEventTrigger(),
            };
            adventure.start();
            adventure.prepare();
            battle.eventObjects.Add(adventure);
        };
        reachFirstCheck(3);
        Assert.Equal(2, battle.eventObjects.Count);
        // Two events are queued but one figure exists: the GZ NPC has not been brought on yet.
        Assert.Single(node.figures);

        // The adventure's window closes at once; only then does the gz NPC come on stage.
        frames(61);
        Assert.Null(node.eventAnswer);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);
        frames(61);
        Assert.NotNull(node.eventAnswer);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);

        node.eventAnswer!(true);
        frames(40);
        Assert.Equal(BattleStatus.ChangeStage, battle.battleStatus);
        node.overlay.endBanner();
        Assert.Equal(BattleStatus.WaveStay, battle.battleStatus);
        Assert.Equal(2, entered.FindAll(s => s == BattleStatus.WaveStart).Count);
    }

    private static Hero heroOnField()
    {
        var hero = new Hero();
        var go = new GameObject("hero");
        // The node is attached by hand and nodeExist set with it, so the hero counts as present on
        // the field without being loaded.
        hero.node = go.AddComponent<UnitNode>();
        hero.nodeExist = true;
        return hero;
    }

    // An NPC with a countdown, come on stage and waiting for the hero.
    private BattleEventObject waitingNpc(Hero hero)
    {
        var npc = new BattleEventObject
        {
            mainNode = node,
            hero = hero,
            currentOption = BattleCheckOption.XTJ,
            removeByDelay = true,
        };
        npc.start();
        npc.prepare();
        // One update after prepare brings the NPC to the state where it waits for the hero to come
        // near.
        npc.update(Frame);
        return npc;
    }

    // Walks the hero up to a waiting NPC's figure until the NPC holds it.
    private BattleEventObject meet(Hero hero)
    {
        BattleEventObject npc = waitingNpc(hero);
        // Takes the newest figure, so this works for the NPC just made by waitingNpc and not for
        // an earlier one.
        hero.xy = new Vector2(node.figures[^1].x, 0f);
        npc.update(Frame);
        return npc;
    }

    [Fact]
    public void AnNpcStoppedWhileItHoldsTheHeroLetsTheHeroGoForTheNext()
    {
        Hero hero = heroOnField();
        BattleEventObject first = meet(hero);
        Assert.True(first.needEnterStay);
        Assert.False(hero.canAttack);
        // The wave ends under it: the check stops every encounter before its own.
        first.stop();
        Assert.False(hero.stayByEvent);
        Assert.True(hero.canAttack);
        Assert.True(meet(hero).needEnterStay);
    }

    [Fact]
    public void AnNpcLeavingUnvisitedDoesNotLetGoOfAHeroAnotherHolds()
    {
        Hero hero = heroOnField();
        BattleEventObject unvisited = waitingNpc(hero);
        hero.xy = new Vector2(100f, 0f);
        BattleEventObject holder = meet(hero);
        Assert.True(holder.needEnterStay);
        // 30 * 60 + 2 is 1802 frames, a little over 30 seconds, enough for the countdown to run
        // out despite float rounding. The holder is not updated meanwhile.
        for (int i = 0; i < 30 * 60 + 2; i++)
            unvisited.update(Frame);
        Assert.Equal(BattleObjectCheckStatus.StayOver, unvisited.status);
        Assert.True(hero.stayByEvent);
        // A third NPC is refused because the hero is still held, which proves the hold itself and
        // not just the flag.
        Assert.False(meet(hero).needEnterStay);
    }

    [Fact]
    public void AnNpcWhoseFigureNeverLoadedStillLeavesWhenItsCountdownRunsOut()
    {
        node.figuresMissing = true;
        var npc = new BattleEventObject
        {
            mainNode = node,
            hero = new Hero(),
            currentOption = BattleCheckOption.GZ,
            removeByDelay = true,
        };
        npc.start();
        npc.prepare();
        npc.update(Frame);
        Assert.Equal(BattleObjectCheckStatus.StayPrepareByDistance, npc.status);
        for (int i = 0; i < 30 * 60 + 2; i++)
            npc.update(Frame);
        // Compares by order, since the NPC may already have gone past StayOver by the last frame.
        Assert.True(npc.status >= BattleObjectCheckStatus.StayOver);
    }

    // A chapter of the given stages started and played to its first check, past the stage's banner.
    private void reachFirstCheck(int stages)
    {
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(stages), BattleMode.Chapter),
            null
        );
        battle.battleStatus = BattleStatus.Start;
        node.overlay.endBanner();
        node.services.stages[^1].over = true;
        // Two frames lead from the finished wave to Check, provided a subscriber has added an
        // option; the banner ended next is the check's own.
        frames(2);
        node.overlay.endBanner();
    }
}
