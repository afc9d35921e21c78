/*
 * Steps a UnitWarningArea by hand through its states, from aiming (Prepare) through filling (Stay)
 * to Over, and checks at each step whether the battle holds a matching WarningAreaObject. The
 * warning reaches the battle's list through its owner, so the hero and the host must come from the
 * same fixture. Time passes only in update, which makes every change of state exact.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Core;

public sealed class UnitWarningAreaTests
{
    [Fact]
    public void AWarningAimsThenFillsThenEnds_ItsAreaLivesWhileItIsShown()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero owner, HeroTestHost host) = HeroFixture.holding();
        var warning = new UnitWarningArea { owner = owner, rangeType = UnitRangeType.rect };
        warning.start();

        warning.showWarning(1f, 2f, UnitWarningFollowType.Unit, 0.5f, UnitGroup.Foe);
        warning.showWarning(3f, 9f, UnitWarningFollowType.Unit, 0.5f, UnitGroup.Foe); // aiming: ignored
        Assert.Equal(UnitWarningStatus.Prepare, warning.status);
        WarningAreaObject area = Assert.Single(host.battle.warningAreaObjs!.Array);
        Assert.Equal(
            (UnitRangeType.rect, 2f, UnitGroup.Foe),
            (area.rangeType, area.range, area.sourceUnitGroup)
        );

        // The 0.5 of aiming ends here and filling starts from zero: 0.6 leaves it short of its
        // full 1, and 0.4 more completes it.
        warning.update(0.5f);
        Assert.Equal(UnitWarningStatus.Stay, warning.status);
        warning.update(0.6f);
        Assert.False(warning.over);
        warning.update(0.4f);
        Assert.True(warning.over);

        warning.hideWarning(true); // fades out over a third of a second
        // The area goes as soon as hiding starts, while the fade is still running.
        Assert.Empty(host.battle.warningAreaObjs.Array);
        Assert.Equal(UnitWarningAniStatus.Stay, warning.aniStatus);
        warning.update(1f / 3f);
        Assert.Equal(UnitWarningAniStatus.Over, warning.aniStatus);
    }

    [Fact]
    public void NoWarningTimeEndsAtOnceWithoutAnArea_StopTakesAnAreaAway()
    {
        using EngineRuntime engine = UnitFixture.engine();
        (Hero owner, HeroTestHost host) = HeroFixture.holding();
        var warning = new UnitWarningArea { owner = owner };
        warning.start();

        warning.showWarning(0f, 2f, UnitWarningFollowType.None, 0f, UnitGroup.Foe);
        Assert.Equal(UnitWarningStatus.Over, warning.status);
        // No area was asked for, so the list may not exist; null counts as empty.
        Assert.True(host.battle.warningAreaObjs == null || host.battle.warningAreaObjs.Count == 0);

        // The same object can be shown again once it is over.
        warning.showWarning(2f, 2f, UnitWarningFollowType.None, 0f, UnitGroup.Foe); // no aim: straight to filling
        Assert.Equal(UnitWarningStatus.Stay, warning.status);
        Assert.Single(host.battle.warningAreaObjs!.Array);
        warning.stop();
        Assert.Empty(host.battle.warningAreaObjs.Array);
    }
}
