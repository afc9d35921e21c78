using System.Linq;
using Xunit;
using Zenthra.Account;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EnergyAddUI;

namespace Zenthra.Game.Tests.Modes;

/// <summary>The energy counter shows the token of the kind it counts, and stands over the top-up window.</summary>
[Collection(EngineCollection.Name)]
public sealed class EnergyBtnTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private const string Tower = "ui://ResourceIcons/ticket_tower";
    private const string Vault = "ui://ResourceIcons/ticket_vault";

    private static ObjectConfig Token(int fid, string url) =>
        new()
        {
            Key = "energy" + fid,
            Type = ObjectType.Energy,
            Fid = fid,
            Url = url,
        };

    [Fact]
    public void ACounterReloadedForAnotherKindTakesThatKindsToken()
    {
        shared.engine.MakeCurrent();
        var catalogue = new ObjectConfigRoot { Config = { Token(5, Tower), Token(4, Vault) } };
        var world = new GameWorld(files => files.bytes("object.bytes", catalogue), "object");
        world.login();
        using var stage = new MainScreenStage(world);
        var counter = (EnergyBtn)UIPackage.CreateObject("EducationUI", "EnergyBtn")!;

        counter.reload(stage.Node, 5, false);
        Assert.Equal(Tower, counter.iconNode.Url);
        counter.reload(stage.Node, 4, true);
        Assert.Equal(Vault, counter.iconNode.Url);
        // A kind the catalogue has no picture of falls back to the bun, not to the last token shown.
        counter.reload(stage.Node, 2, true);
        Assert.Equal(EnergyBtn.DefaultIcon, counter.iconNode.Url);
        counter.Dispose();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(4, 1)] // no rows of its own; the main energy stands over it
    public void TheTopUpWindowShowsTheGemsAndTheEnergyItTopsUp(int kind, int counted)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var window = new EnergyAddWindow(kind);
        PopupManager.Instance.showWindow(window);

        var gems = Assert.Single(stage.Root.Children.OfType<ResourceBtn>());
        var energy = Assert.Single(stage.Root.Children.OfType<EnergyBtn>());
        Assert.Equal((Resource.Gem, counted), (gems.resourceType, energy.energyId));
        window.HideImmediately();
        Assert.Empty(stage.Root.Children.OfType<EnergyBtn>());
    }

    // A counter of a kind of 30 that grows back one every 300 s, on the main screen.
    private static MainScreenStage Counted(out EnergyBtn counter, out EnergyBasicData energy)
    {
        var energies = new EnergyConfigRoot();
        energies.Config[1] = EnergyCounterTests.Kind(1, 30, 300);
        var activity = new ActivityWorld(
            [],
            ("energy", nameof(EnergyDataHandler), energies),
            ("statistic", nameof(StatisticDataHandler), new StatisticConfig())
        );
        var stage = new MainScreenStage(activity.world);
        counter = (EnergyBtn)UIPackage.CreateObject("EducationUI", "EnergyBtn")!;
        stage.Root.AddChild(counter);
        counter.reload(stage.Node, 1, true);
        energy = stage.Node.mainData.energyBasicData(1)!;
        return stage;
    }

    [Fact]
    public void ASpendRollsTheCountDownUnderTheClocksTicksWithoutThePulse()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Counted(out EnergyBtn counter, out EnergyBasicData energy);
        const int Now = 1_000_000;

        stage.Node.mainData.costEnergy(1, 5);
        Assert.False(counter.ani.Playing);
        // The wait for the next step starts, and the clock reports it on every tick.
        energy.updateByNtpTime(Now);
        int stepAt = energy.refreshTargetTime;
        for (int frame = 0; frame < 10; frame++)
        {
            energy.updateByNtpTime(stepAt - 299 + frame / 30);
            stage.Run(1);
        }
        Assert.NotEqual("25/30", counter.countLabel.Text);
        stage.Run(30);
        Assert.Equal("25/30", counter.countLabel.Text);

        // A step grown back shows at once.
        energy.updateByNtpTime(stepAt);
        Assert.Equal("26/30", counter.countLabel.Text);
        counter.Dispose();
    }

    // Between two steps the clock's ticks bring the count the label shows; a label written over meanwhile, a new limit
    // and a step grown back show at the tick that brings them.
    [Fact]
    public void TheClocksTicksKeepTheCountShownBetweenSteps()
    {
        shared.engine.MakeCurrent();
        using MainScreenStage stage = Counted(out EnergyBtn counter, out EnergyBasicData energy);
        const int Now = 1_000_000;
        stage.Node.mainData.costEnergy(1, 5);
        stage.Run(40); // the roll down is over
        energy.updateByNtpTime(Now);
        int stepAt = energy.refreshTargetTime;

        for (int second = 299; second > 250; second -= 7)
        {
            energy.updateByNtpTime(stepAt - second);
            energy.updateByNtpTime(stepAt - second);
            Assert.Equal("25/30", counter.countLabel.Text);
        }
        counter.countLabel.Text = "";
        energy.updateByNtpTime(stepAt - 200);
        Assert.Equal("25/30", counter.countLabel.Text);
        energy.addLimit(2);
        energy.updateByNtpTime(stepAt - 199);
        Assert.Equal("25/32", counter.countLabel.Text);
        energy.updateByNtpTime(stepAt - 1);
        Assert.Equal("25/32", counter.countLabel.Text);
        energy.updateByNtpTime(stepAt);
        Assert.Equal("26/32", counter.countLabel.Text);
        counter.Dispose();
    }
}
