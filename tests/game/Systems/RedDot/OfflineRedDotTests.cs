/*
 * Checks that the quick offline reward's dot is lit exactly while the main energy covers its price
 * of 5. Energy is changed through the main data object, and each dots.update then recomputes the
 * dot. The amounts run 10, 4, 5, so both sides of the limit are met.
 */
using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Systems.Offline;
using Zenthra.Systems.RedDot;

namespace Zenthra.Game.Tests.Systems.RedDot;

[Collection(EngineCollection.Name)]
public sealed class OfflineRedDotTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void TheQuickRewardDotFollowsTheMainEnergyItCosts()
    {
        shared.engine.MakeCurrent();
        var energies = new EnergyConfigRoot();
        // At an hour a point, recovery cannot add to the energy while the test runs.
        energies.Config[1] = EnergyCounterTests.Kind(1, 10, 3600); // an hour a point
        energies.Config[2] = EnergyCounterTests.Kind(2, 3, 0);
        energies.Config[3] = EnergyCounterTests.Kind(3, 3, 0);
        var activity = new ActivityWorld(
            [],
            ("offline", nameof(OfflineDataHandler), Offline.OfflineTests.Table()),
            ("energy", nameof(EnergyDataHandler), energies)
        );
        activity.unlock(6);
        activity.unlock(7); // the quick reward
        using var stage = new MainScreenStage(activity.world); // owns the world
        EducationData data = stage.Node.mainData;
        RedDotUtils dots = stage.Node.redDotUtils;
        RedDotObject quick = dots.getObj(RedDotKey.Offline + RedDotKey.OfflineQuick);

        dots.update(0);
        Assert.True(quick.isNew);
        data.costEnergy(Energy.NormalEnergy, 6); // a run leaves 4, short of the 5 it costs
        dots.update(0);
        Assert.False(quick.isNew);
        // 4 + 1 gives exactly 5: having just the price is enough.
        data.addEnergy(Energy.NormalEnergy, 1);
        dots.update(0);
        Assert.True(quick.isNew);
    }
}
