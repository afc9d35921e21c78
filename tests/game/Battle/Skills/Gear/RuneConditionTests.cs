using System.Text;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Skills.Books;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>
/// The charge and warning-area condition rows of a rune, each with effects that write into a log: + switched on,
/// - switched off, ! fired.
/// </summary>
public sealed class RuneConditionTests
{
    private static readonly StringBuilder log = new();

    private sealed class LoggedChargeWithDuration : RuneSkillByChargeWithDuration
    {
        public override void addEffect() => log.Append('+');

        public override void removeEffect() => log.Append('-');
    }

    private sealed class LoggedChargeWithAttackCount : RuneSkillByChargeWithAttackCount
    {
        public override void addEffect() => log.Append('+');

        public override void removeEffect() => log.Append('-');

        public override void actualTriggerEffect() => log.Append('!');
    }

    private sealed class LoggedWarningAreaWithNACount : RuneSkillByWarningAreaWithNACount
    {
        public override void addEffect() => log.Append('+');

        public override void removeEffect() => log.Append('-');

        public override void triggerEffect() => log.Append('!');
    }

    private sealed class LoggedWarningAreaWithInterval : RuneSkillByWarningAreaWithInterval
    {
        public override void addEffect() => log.Append('+');

        public override void removeEffect() => log.Append('-');

        public override void triggerEffect() => log.Append('!');
    }

    private sealed class LoggedWave : RuneSkillByWave
    {
        public override void waveStayAction() => log.Append('w');

        public override void triggerEffect() => log.Append('!');
    }

    static RuneConditionTests()
    {
        ClassRegistry.register(nameof(LoggedWarningAreaWithInterval), () =>
            new LoggedWarningAreaWithInterval()
        );
        ClassRegistry.register(nameof(LoggedWave), () => new LoggedWave());
        ClassRegistry.register(nameof(LoggedChargeWithDuration), () =>
            new LoggedChargeWithDuration()
        );
        ClassRegistry.register(nameof(LoggedChargeWithAttackCount), () =>
            new LoggedChargeWithAttackCount()
        );
        ClassRegistry.register(nameof(LoggedWarningAreaWithNACount), () =>
            new LoggedWarningAreaWithNACount()
        );
    }

    // Events as the book fixture plays them: C a charge held until it begins, R the charge let go, s a second,
    // f a quarter second, h a normal hit, A the hero steps into a foe's warning area; L it steps out again.
    [Theory]
    // duration 1: still charging at the end of a period, it switches off and at once on again; let go, it ends
    [InlineData(nameof(LoggedChargeWithDuration), 1, 0, "CsRs", "+-+-")]
    [InlineData(nameof(LoggedChargeWithDuration), 1, 0, "CRsC", "+-+")] // the next charge starts it again
    [InlineData(nameof(LoggedChargeWithDuration), 5, 0, "CRCs", "+")] // a charge during the effect changes nothing
    // count 3: a charge arms the next three normal hits, the third ends it, even when the charge ended first
    [InlineData(nameof(LoggedChargeWithAttackCount), 0, 3, "hChhhh", "+!!!-")]
    [InlineData(nameof(LoggedChargeWithAttackCount), 0, 3, "ChRh", "+!!")]
    [InlineData(nameof(LoggedChargeWithAttackCount), 0, 1, "ChRCh", "+!-+!-")]
    // count 2: only normal hits inside an area count, and leaving keeps the count
    [InlineData(nameof(LoggedWarningAreaWithNACount), 0, 2, "hhAhhh", "+!")]
    [InlineData(nameof(LoggedWarningAreaWithNACount), 0, 2, "AhLhAh", "+-+!")]
    public void AConditionSwitchesAndFiresItsEffectAsItsNumbersSay(
        string className,
        float duration,
        int count,
        string events,
        string expected
    )
    {
        using var f = new BookFixture();
        var charge = f.charging();
        log.Clear();
        SkillInterval skill = GearFixture.rune<SkillInterval>(
            f.hero,
            GearFixture.runeIns(),
            new RuneSkillConfig
            {
                Id = 9,
                ClassName = className,
                Duration = duration,
                Count = count,
            }
        );
        f.play(events, charge);
        Assert.Equal(expected, log.ToString());
        f.hero.removeSkillBySkill(skill);
        string all = log.ToString(); // the stop switches an effect still on off
        Assert.Equal(all.Split('+').Length, all.Split('-').Length);
    }

    // The timed rows, with an interval of 1 s unless said. In an area the effect's clock runs only while the hero is
    // seen inside and keeps its time while out; a wave row in a survival chapter ignores the waves and goes by the
    // clock from a full first interval, and an interval of 0 fires on every frame.
    [Theory]
    [InlineData(nameof(LoggedWarningAreaWithInterval), 1, false, "AsLAff", "+!-+!")]
    [InlineData(nameof(LoggedWarningAreaWithInterval), 1, false, "AsLAf", "+!-+")]
    [InlineData(nameof(LoggedWave), 1, false, "wsw", "ww")]
    [InlineData(nameof(LoggedWave), 1, true, "wfssw", "!!!")]
    [InlineData(nameof(LoggedWave), 0, true, "ff", "!!")]
    public void ATimedRowFiresAsItsClockSays(
        string className,
        float interval,
        bool survival,
        string events,
        string expected
    )
    {
        using var f = new BookFixture();
        if (survival)
            f.host.battle.chapterConfig = new Core.TestChapterConfig(0) { isSurvival = true };
        log.Clear();
        GearFixture.rune<SkillInterval>(
            f.hero,
            GearFixture.runeIns(),
            new RuneSkillConfig
            {
                Id = 9,
                ClassName = className,
                Interval = interval,
            }
        );
        f.play(events);
        Assert.Equal(expected, log.ToString());
    }
}
