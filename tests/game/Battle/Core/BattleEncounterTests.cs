using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Data.Modes;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Core;

/// <summary>NPC events met between stages.</summary>
public sealed class BattleEncounterTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly EngineRuntime engine = BattleEngine.make();
    private readonly TestNode node = new();
    private readonly BattleObject battle = new();
    private readonly List<int> entered = new();

    public BattleEncounterTests()
    {
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        foreach (int status in new List<int>(battle.statusActions.Keys))
        {
            Action enter = battle.statusActions[status];
            battle.statusActions[status] = () =>
            {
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
        frames(2);
        Assert.Equal(BattleStatus.Check, battle.battleStatus);

        node.overlay.endBanner();
        Assert.Single(battle.eventObjects);
        Assert.Equal(new[] { "appear", "hold1" }, node.figures[0].clips);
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
        Assert.Equal(2, entered.FindAll(s => s == BattleStatus.WaveStart).Count);
    }
}
