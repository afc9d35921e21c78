using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.Hosting;
using Zenthra.Tools.Script;
using Zenthra.UI.EducationUI;

namespace Zenthra.Tools.Tests.Script;

/// <summary>
/// A new player's first run of chapter 1, with its server, in this process: the hero answers the two attack buttons,
/// tapped as a player taps them, and the foes of the real tables take what his hits carry.
/// </summary>
[Collection("UI")]
public sealed class HeroPressTests : PlayedGameTest
{
    const string Left = "EducationAdapterNode.adapterNode.battleUINode.leftPunchBtn";
    const string Right = "EducationAdapterNode.adapterNode.battleUINode.rightPunchBtn";
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public HeroPressTests()
        : base("presses")
    {
        run(
            $"""
            game
            wait EducationAdapterNode.adapterNode.battleNode.startBtn 40s
            wait 1s
            tap EducationAdapterNode.adapterNode.battleNode.startBtn
            wait {Left} 5s
            """
        );
    }

    bool until(Func<bool> condition) => runner.Host.RunUntil(condition, Limit);

    void wait(float seconds) =>
        runner.Host.Step((int)MathF.Round(seconds * HeadlessHost.FramesPerSecond));

    static BattleObject battle => EducationNode.Instance!.battleObject!;
    static Hero hero => battle.hero!;

    static List<Foe> foes =>
        EducationNode
            .Instance!.unitMgr.enemies.OfType<Foe>()
            .Where(f => f.active && f.nodeExist)
            .ToList();

    static Foe? nearest => foes.OrderBy(f => MathF.Abs(f.node!.x - hero.node!.x)).FirstOrDefault();

    static int sideOf(Unit foe) => foe.node!.x > hero.node!.x ? 1 : -1;

    static bool holding => hero.currentState?.stateType == State.HeroHold;

    void press(int side) => run("tap " + (side > 0 ? Right : Left));

    // The first wave is on the field and the hero stands ready.
    void fighting() =>
        Assert.True(
            until(() => battle.battleStatus == BattleStatus.WaveStay && foes.Count > 0 && holding),
            "no foe came"
        );

    [Fact]
    public void PressesStepBackDashStrikeTurnAndSpendACharge()
    {
        fighting();
        Assert.True(hero.isFaceRight);
        Assert.All(foes, f => Assert.Equal(1, sideOf(f))); // the first foe comes from the right

        // Away from the foe ahead, with none behind: a step back, still facing it.
        float before = hero.node!.x;
        press(-1);
        wait(0.2f);
        Assert.True(hero.isFaceRight);
        Assert.Equal(before - Hero.moveBackRange, hero.node.x, 2);

        // Towards the nearest foe, at a player's pace: a dash that strikes, and a turn to one that comes from behind.
        bool dashed = false;
        bool turned = false;
        for (int i = 0; i < 60 && !(dashed && turned); i++)
        {
            if (nearest is not { } target)
            {
                wait(0.45f);
                continue;
            }
            int side = sideOf(target);
            bool facedSide = hero.isFaceRight == side > 0;
            float from = hero.node.x;
            double health = target.currentHealth;
            press(side);
            wait(0.45f);
            bool struck = target.currentHealth < health;
            dashed |= struck && (hero.node.x - from) * side > 0.5f;
            turned |= !facedSide && hero.isFaceRight == side > 0;
        }
        Assert.True(dashed, "no press dashed at a foe and struck it");
        Assert.True(turned, "no press turned the hero to a foe behind him");

        // With a charge book the hero gathers while he stands; the next press lets the charged blow go.
        var hits = new List<int>();
        hero.hurtFinalStopEvent += hit => hits.Add(hit.type);
        hero.triggerSkillInterval("BookSkillByCharge", "ChargeBook", false, null, false);
        Assert.True(
            until(() =>
                hero.chargeObject!.inChargeOnlyStay
                && holding
                && nearest is { } foe
                && MathF.Abs(foe.node!.x - hero.node.x) < hero.attackRange
            ),
            "no charge with a foe at hand"
        );
        press(sideOf(nearest!));
        wait(0.05f);
        Assert.Equal(Zenthra.Battle.Heroes.States.HeroAttack.ChargeAnime, hero.animeName);
        wait(0.6f);
        Assert.Contains(hits, type => (type & (1 << UnitHurtType.Charge)) != 0);
    }

    [Fact]
    public void FoesTakeCritsPoisonShockAndFreeze()
    {
        fighting();
        // Books switch elements on for normal attacks and raise their chances, and crit skills raise the crit
        // chance: here each takes effect every time, the crit until the first one lands.
        foreach (string element in new[] { "dot", "electric", "freeze" })
            hero.addTriggerElementAction!(element, TriggerElementType.NormalDamage);
        hero.checkTriggerElementEffectAction += offer => offer.triggerRate = 1f;
        var kinds = new HashSet<int>();
        hero.beforeTriggerCriticalAction += hit =>
        {
            if (hit.critData != null && !kinds.Contains(UnitHurtType.Critical))
                hit.critData.rate = 1;
        };
        bool frozen = false;
        hero.hurtFinalStopEvent += hit =>
        {
            if (hit.targetUnit is not Foe)
                return;
            foreach (
                int kind in new[] { UnitHurtType.Critical, UnitHurtType.Dot, UnitHurtType.Electric }
            )
                if (hit.isHurtType(kind))
                    kinds.Add(kind);
            frozen |= hit.targetUnit.isFreeze;
        };
        for (int i = 0; i < 30 && !(frozen && kinds.Count == 3); i++)
        {
            if (nearest is { } target)
                press(sideOf(target));
            wait(0.45f);
        }
        Assert.Equal(
            new[] { UnitHurtType.Dot, UnitHurtType.Critical, UnitHurtType.Electric },
            kinds.Order()
        );
        Assert.True(frozen, "no foe was frozen");
    }

    [Fact]
    public void KillsDropOrbsThatGiveLevelsAndABookChoice()
    {
        var exp = (BattleObjectExpSkill)battle.skillManager!.getSkillByTag("Exp")!;
        Assert.Equal(1, exp.level);
        int books = hero.ins!.bookInses.Count;
        run("fight BookWindow 3m");
        Assert.True(exp.level > 1, "the orbs gave no level");
        Assert.Equal(BattleStatus.Book, battle.battleStatus);

        run(
            """
            wait 2s
            tap BookWindow.adapterNode.mainNode.list.SelectBookCellNode
            wait window GetBookWindow 5s
            wait 1s
            tap GetBookWindow.adapterNode.mainNode.getBtn
            wait closed GetBookWindow 5s
            wait closed BookWindow 5s
            """
        );
        Assert.Equal(books + 1, hero.ins.bookInses.Count);
    }
}
