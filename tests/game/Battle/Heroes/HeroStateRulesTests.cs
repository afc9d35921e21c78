/*
 * Pins down which state may follow which for a hero, and the timing inside an attack. Some tests
 * drive the machine, where TryEnter queues a state and a later Update makes it current; others
 * fetch a state and ask IsValidNextState directly, with no need to enter it. The lunge test needs
 * neither machine nor hero, only an attack with its two times set.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.States;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroStateRulesTests
{
    [Fact]
    public void TheIntroLeadsOnlyToWakingOrDeathAndWakingLeadsToHold()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        StateMachine m = HeroFixture.machine(hero);
        Assert.Equal(State.HeroPrepare, m.currentState!.stateType);

        // A refused request leaves the intro in place, so waking can still be requested
        // afterwards.
        Assert.False(m.TryEnter(State.HeroHold));
        Assert.False(m.TryEnter(State.HeroAttack));
        Assert.True(m.TryEnter(State.HeroAwake));
        m.Update(0.016f);
        Assert.Equal(State.HeroAwake, m.currentState!.stateType);
        // Waking becomes current on the first Update; two more lead out of it and make hold
        // current.
        m.Update(0.016f);
        m.Update(0.016f);
        Assert.Equal(State.HeroHold, m.currentState!.stateType);
    }

    [Fact]
    public void APressIsRefusedInTheWindUpAndCancelsTheRecovery()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        SkinConfig row = HeroFixture.skin("hero", 0);
        // The fixture's skin leaves Attack unset, so the timings are filled in before the skin is
        // added: 0.2 s of wind-up, 0.1 s of recovery and two animations.
        row.Attack = new SkinAttackConfig
        {
            AniMax = 2,
            AniDelay = 0.2f,
            OverDelay = 0.1f,
        };
        hero.addSkin(row, 1, 0, false);
        StateMachine m = HeroFixture.machine(hero);
        m.TryEnter(State.HeroAwake);
        m.Update(0.016f);
        m.Update(0.016f);

        Assert.True(m.TryEnter(State.HeroAttack));
        Assert.False(m.TryEnter(State.HeroAttack)); // judged by the pending attack's own wind-up
        m.Update(0.016f);
        var attack = Assert.IsType<HeroAttack>(m.currentState);
        Assert.Equal((HeroAttackStatus.Anime, 1), (attack.status, hero.atkAniIndex));
        // During the wind-up even being hurt cannot interrupt the attack; of the states asked here
        // only death can.
        Assert.False(m.CanEnterState(State.HeroAttack));
        Assert.False(m.CanEnterState(State.HeroHurt));
        Assert.False(m.CanEnterState(State.HeroBack));
        Assert.True(m.CanEnterState(State.HeroDeath));

        // The 0.2 s use up the wind-up. Recovery accepts a new attack but not yet hold, so a combo
        // can go on before the hero comes to rest.
        m.Update(0.2f);
        Assert.Equal(HeroAttackStatus.AnimeOver, attack.status);
        Assert.True(m.CanEnterState(State.HeroAttack));
        Assert.False(m.CanEnterState(State.HeroHold));

        // The machine enters the same HeroAttack object again, so the variable still shows the
        // live status, while the animation index goes from 1 to 2.
        m.TryEnter(State.HeroAttack);
        m.Update(0.016f);
        Assert.Equal((HeroAttackStatus.Anime, 2), (attack.status, hero.atkAniIndex));
        // Each 0.5 s step is longer than either phase, so wind-up and recovery both run out; the
        // short frames leave room for the change to hold.
        m.Update(0.5f);
        m.Update(0.5f);
        m.Update(0.016f);
        m.Update(0.016f);
        Assert.Equal(State.HeroHold, m.currentState!.stateType);
        // Leaving the attack resets its status, so the reused object carries no old phase into the
        // next one.
        Assert.Equal(HeroAttackStatus.None, attack.status);
    }

    [Fact]
    public void DeathWaitsForARevive()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        StateMachine m = HeroFixture.machine(hero);
        Assert.True(m.TryEnter(State.HeroDeath));
        // Death has to be current before the checks, since until then the intro's rules could
        // still answer.
        m.Update(0.016f);

        // Waking is the way back to life and HeroOver the way to the end; hurt and attack stay
        // closed to a dead hero.
        Assert.Equal(
            (false, false, true, true),
            (
                m.CanEnterState(State.HeroHurt),
                m.CanEnterState(State.HeroAttack),
                m.CanEnterState(State.HeroAwake),
                m.CanEnterState(State.HeroOver)
            )
        );
    }

    [Fact]
    public void AStageJumpRefusesAttackAndBackStepOnly()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        StateMachine m = HeroFixture.machine(hero);
        // The machine is still in the intro; the jump state is only asked for its own rule.
        var jump = m.GetState<HeroJumpStage>(State.HeroJumpStage)!;
        var hold = m.GetState(State.HeroHold);
        var attack = m.GetState(State.HeroAttack);
        var hurt = m.GetState(State.HeroHurt);
        Assert.False(jump.IsValidNextState(attack));
        Assert.False(jump.IsValidNextState(m.GetState(State.HeroBack)));
        Assert.True(jump.IsValidNextState(hold));
        Assert.True(jump.IsValidNextState(hurt));
    }

    [Fact]
    public void AStunAcceptsOnlyDeathUntilItIsOver()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        StateMachine m = HeroFixture.machine(hero);
        var stun = m.GetState<HeroStun>(State.HeroStun)!;
        // The status is set by hand, so the rule is tested without waiting for a stun to run.
        stun.status = HeroStunStatus.Prepare;
        Assert.False(stun.IsValidNextState(m.GetState(State.HeroHold)));
        Assert.True(stun.IsValidNextState(m.GetState(State.HeroDeath)));
        stun.status = HeroStunStatus.Over;
        Assert.True(stun.IsValidNextState(m.GetState(State.HeroHold)));
        // A missing state is refused even after the stun is over, when hold is accepted.
        Assert.False(stun.IsValidNextState(null));
    }

    /// <summary>
    /// The rows fit the time left after the frame, delay - moved - dt, held between 0 and dt: 0.2 -
    /// 0.18 - 0.016 gives 0.004, and 0.2 - 0.19 - 0.016 is below zero and gives 0. Without the
    /// lower bound the hero would slide backwards.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, 0.016f, 0.016f)] // plenty of phase left: the whole frame
    [InlineData(0.2f, 0.18f, 0.016f, 0.004f)] // the last sliver of the phase
    [InlineData(0.2f, 0.19f, 0.016f, 0f)] // a frame that ends past the phase: no step back
    [InlineData(0.2f, 0.25f, 0.016f, 0f)] // already past it
    public void ALungeRunsAtMostToTheEndOfItsPhase(
        float delay,
        float moved,
        float dt,
        float expected
    )
    {
        HeroAttack attack = new() { delay = delay, currentMoveDelay = moved };
        Assert.Equal(expected, attack.getMoveTime(dt), 4);
    }
}
