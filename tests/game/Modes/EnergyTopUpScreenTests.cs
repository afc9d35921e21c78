/*
 * Drives the energy top-up window on a running main screen stage and checks what the player's data
 * says after each tap. A test makes the shared engine current, builds its own stage from energy
 * tables made in memory, spends or books units to reach a starting state, then opens the window
 * and runs the stage before touching a cell. The tests end by hiding all windows, because
 * PopupManager.Instance is shared between them.
 */
using Xunit;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EnergyAddUI;

namespace Zenthra.Game.Tests.Modes;

/// <summary>The energy top-up window on the real main screen, tapped like a finger.</summary>
[Collection(EngineCollection.Name)]
public sealed class EnergyTopUpScreenTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // 20 energy for 30 gems, five times a day; the world starts the player with 100 gems.
    private static MainScreenStage Stage()
    {
        var energies = new EnergyConfigRoot();
        // Energy 1 starts at 30 units, which is why spending 25 in the first test leaves 5.
        EnergyConfig kind = EnergyCounterTests.Kind(1, 30, 300);
        kind.Add = new EnergyAddConfig
        {
            EnergyByGem = 20,
            GemCount = 5,
            CostGemCount = 30,
        };
        energies.Config[1] = kind;
        // The tower's passes: one a unit for 10 gems, two units a day.
        EnergyConfig passes = EnergyCounterTests.Kind(5, 3, 0, refreshType: "period", openId: 1);
        // With 3 passes at the start, buying the day's two units and one more after the reset ends
        // at 6.
        passes.Add = new EnergyAddConfig
        {
            EnergyByGem = 1,
            GemCount = 2,
            CostGemCount = 10,
        };
        energies.Config[5] = passes;
        var activity = new ActivityWorld(
            [],
            ("energy", nameof(EnergyDataHandler), energies),
            ("statistic", nameof(StatisticDataHandler), new StatisticConfig())
        );
        return new MainScreenStage(activity.world);
    }

    [Fact]
    public void GemsShortOfThePriceBuyNoEnergyAndAreNotTaken()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        EducationData data = stage.Node.mainData;
        // 30 - 25 leaves 5 units, so a purchase that wrongly went through would show as 25.
        data.costEnergy(1, 25);
        data.costResource(Resource.Gem, 80); // 20 gems left
        var window = new EnergyAddWindow(1);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        // The gem offer is the second child of the list. Its buy button is adsBtn, whatever the
        // name suggests.
        var gemCell = (EnergyAddCellNode)window.viewNode.list.GetChildAt(1)!;

        stage.Tap(gemCell.adsBtn);
        Assert.Equal(20, data.resourceShowCount(Resource.Gem));
        Assert.Equal(5, data.energyBasicData(1)!.currentCount);

        data.addGem(10, null); // now exactly the price
        // 20 + 10 gems equal the price of 30, so the limit is inclusive: the tap empties the purse
        // and adds 20 energy to the 5.
        stage.Tap(gemCell.adsBtn);
        Assert.Equal(0, data.resourceShowCount(Resource.Gem));
        Assert.Equal(25, data.energyBasicData(1)!.currentCount);
        PopupManager.Instance.hideAllWindow(null);
    }

    [Fact]
    public void ATableNowAllowingFewerThanUsedTodayShowsNoneLeftNotANegativeCount()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        EducationData data = stage.Node.mainData;
        data.energyAddData(1)!.addCount(7, EnergyAddType.Gem); // bought under an earlier table of seven a day
        var window = new EnergyAddWindow(1);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        var gemCell = (EnergyAddCellNode)window.viewNode.list.GetChildAt(1)!;

        // Five allowed less seven used is -2, which the data can report as it stands. The cell has
        // to show 0 and switch its button off.
        Assert.Equal("0", gemCell.adsCountLabel.Text);
        Assert.False(gemCell.adsBtn.Enabled);
        PopupManager.Instance.hideAllWindow(null);
    }

    [Fact]
    public void TheDaysTurnOverAnOpenWindowOffersTheUnitsAgain()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Stage();
        EducationData data = stage.Node.mainData;
        var window = new EnergyAddWindow(Energy.EndlessEnergy);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        var gemCell = (EnergyAddCellNode)window.viewNode.list.GetChildAt(1)!;
        // Kept from before any purchase, as the reference for the sold-out colour and for the
        // return to normal.
        SkiaSharp.SKColor plain = gemCell.adsCountLabel.Color;

        // Raises the chosen amount from 1 to 2, so the next tap pays 2 x 10 gems and uses up the
        // day's two units.
        stage.Tap(gemCell.rightBtn);
        stage.Tap(gemCell.adsBtn);
        Assert.Equal((0, 80), (gemCell.buyCount, (int)data.resourceShowCount(Resource.Gem)));
        Assert.NotEqual(plain, gemCell.adsCountLabel.Color);

        // No stage run follows, so the open cell must refresh itself as soon as the data changes,
        // back to one unit for 10 gems.
        data.energyAddData(Energy.EndlessEnergy)!.updateByDay();
        Assert.Equal(1, gemCell.buyCount);
        Assert.Equal("10", gemCell.adsBtn.Title);
        Assert.Equal(plain, gemCell.adsCountLabel.Color);
        stage.Tap(gemCell.adsBtn);
        Assert.Equal(70, (int)data.resourceShowCount(Resource.Gem));
        Assert.Equal(6, data.energyBasicData(Energy.EndlessEnergy)!.currentCount);
        PopupManager.Instance.hideAllWindow(null);
    }
}
