using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Display;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class HeadTextPoolTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // A foe's hit number of that change, plain or critical, started on the foe.
    private static UnitHurtSkill Started(HealthUnit unit, bool crit, double change = -10)
    {
        var ps = new UnitHurtParameters(-1)
        {
            targetUnit = unit,
            realChange = change,
            realAttack = change,
        };
        if (crit)
            ps.addHurtType(UnitHurtType.Critical);
        var skill = new UnitHurtSkill { healthObject = ps };
        skill.startWithUnit(unit);
        return skill;
    }

    // A unit's head text takes a floating-number node for its whole life. One that never showed a text (cleared
    // or not) gives it back for the numbers; one that showed a text drops it, as it always did.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeadTextThatNeverShowedATextGivesItsNodeBack(bool shown)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var head = new UnitTextObject();
        head.startWithUnit(new HealthUnit());
        UnitTextNode taken = head.textNode!;
        if (shown)
            head.addText("rage", "怒", 0f, 0, null, 0f);
        head.clearText();
        head.stop();
        Assert.Equal(shown, taken.IsDisposed);
        Assert.Equal(!shown, ReferenceEquals(taken, node.popUnitTextNode()));
    }

    // Between runs the main screen builds floating numbers ahead, a few a frame, up to its stock and no further, so
    // that the first bursts of a session's first run do not build them on the frame their hits land. A hit takes one
    // of them and gives it back.
    [Fact]
    public void TheMainScreenStocksNumbersBetweenRunsAndAHitTakesOne()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        Assert.Equal(0, node.unitTextsStocked);
        int frames = EducationNode.UnitTextStock / EducationNode.UnitTextStockPerFrame;
        for (int i = 0; i < frames / 2; i++)
            node.stockUnitTexts();
        Assert.Equal(frames / 2 * EducationNode.UnitTextStockPerFrame, node.unitTextsStocked);
        for (int i = 0; i < frames; i++)
            node.stockUnitTexts();
        Assert.Equal(EducationNode.UnitTextStock, node.unitTextsStocked);

        UnitHurtSkill number = Started(new HealthUnit { group = UnitGroup.Foe }, crit: false);
        Assert.NotNull(number.textNode);
        Assert.Equal(EducationNode.UnitTextStock - 1, node.unitTextsStocked);
        number.stop(false);
        Assert.Equal(EducationNode.UnitTextStock, node.unitTextsStocked);
    }

    // A hit's number starts in the layer under the units' widgets with its text on all three labels, its kind's
    // page and its kind's motion, from a spot near the foe's head.
    [Theory]
    [InlineData(false, "normal")]
    [InlineData(true, "critical")]
    public void AHitNumberStartsWithItsTextPageAndMotion(bool crit, string page)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var unit = new HealthUnit { group = UnitGroup.Foe };
        UnitHurtSkill number = Started(unit, crit, -1234);
        UnitHurtParameters ps = number.healthObject!;
        UnitTextNode text = number.textNode!;
        Assert.Same(stage.Node.downLayer, text.Parent);
        Assert.Equal(ps.realChangeString, text.label1.Text);
        Assert.Equal(ps.realChangeString, text.label2.Text);
        Assert.Equal(ps.realChangeString, text.label3.Text);
        Assert.Equal(page, text.page.SelectedPage);
        Assert.Equal(crit, text.ani2.Playing);
        Assert.Equal(!crit, text.ani.Playing);
        Assert.True(text.Visible);
        number.stop(false);
    }

    // The hero's dodge text plays faster and a bag's name slower; the hit number that takes the node after them
    // plays its motion at its own speed.
    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void AHitNumberOnANodeAFasterTextLeftPlaysAtItsOwnSpeed(float earlier)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var unit = new HealthUnit { group = UnitGroup.Foe };
        var text = new DamageTextObject
        {
            unit = unit,
            countText = "!",
            timeScale = earlier,
        };
        text.start();
        UnitTextNode taken = text.textNode!;
        text.stop();
        var number = new UnitHurtSkill
        {
            healthObject = new UnitHurtParameters(-1)
            {
                targetUnit = unit,
                realChange = -10,
                realAttack = -10,
            },
        };
        number.startWithUnit(unit);
        Assert.Same(taken, number.textNode);
        Assert.Equal(1f, taken.ani.TimeScale);
        number.stop(false);
    }

    // A number's motion ends faded out and off to one side, and may still be running when the number goes (the
    // motion runs on real time, the number on the battle's). The next number or head text on that text starts whole.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitNumberStartsWholeOnATextTheLastNumberFadedOut(bool finished)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var unit = new HealthUnit { group = UnitGroup.Foe };
        UnitHurtSkill number(bool crit) => Started(unit, crit);
        UnitHurtSkill first = number(crit: true);
        UnitTextNode taken = first.textNode!;
        if (finished)
            taken.ani2.Stop(setToComplete: true);
        first.stop(false);
        UnitHurtSkill next = number(crit: false);
        Assert.Same(taken, next.textNode);
        Assert.Equal(1f, taken.Alpha);
        Assert.False(taken.ani2.Playing);
        taken.ani.Stop(setToComplete: true);
        next.stop(false);
        // A head text that takes the faded text shows too.
        var head = new UnitTextObject();
        head.startWithUnit(unit);
        Assert.Same(taken, head.textNode);
        Assert.Equal(1f, taken.Alpha);
        head.stop();
    }
}
