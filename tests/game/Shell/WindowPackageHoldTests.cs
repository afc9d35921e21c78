/*
 * Compares the hold counts of the UI package cache before, during and after a window's life. Open
 * builds the stage a window needs together with the window itself, and Holds takes a snapshot that
 * later snapshots are compared with. One test takes each window through show and hide; the other
 * works on a bare BaseUISource to check that a hold is returned once only. The engine is shared by
 * the whole class, so each test makes it current before touching the cache.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account.Ui;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Game.Tests.Systems.Friends;
using Zenthra.Game.Tests.Systems.Mail;
using Zenthra.Rewards;
using Zenthra.Scene.Cache;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Mail;
using Zenthra.UI.FriendUI;
using Zenthra.UI.MailUI;
using Zenthra.UI.RewardUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Shell;

/// <summary>A window holds its packages in the package cache while it lives and gives every one back when it goes.</summary>
[Collection(EngineCollection.Name)]
public sealed class WindowPackageHoldTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    // Every package the cache hands out now, with the holds on it.
    private static Dictionary<string, int> Holds()
    {
        // A new dictionary each time, so an earlier snapshot does not change as the cache does.
        // Comparison is by content: a package left behind with an extra hold, or as an entry that
        // was not there before, makes two snapshots differ.
        var holds = new Dictionary<string, int>();
        CacheManager.GetCache(CacheManager.UIPackagePool, ""); // makes this engine's pools

        if (CachePoolManager.Pools.TryGetValue(CacheManager.UIPackagePool, out SpawnCachePool? set))
            foreach (ICacheObject package in set)
                holds[package.Name] = package.RetainCount;
        return holds;
    }

    /// <summary>
    /// The rank data is set after login and after the stage is built, and before the window is
    /// constructed, because the handler's dataRoot is used here as already present.
    /// </summary>
    private static MainScreenStage PvpStage()
    {
        var world = new GameWorld(
            files => files.bytes("pvpRank.bytes", new PvpRankConfigRoot { OpenId = 200 }),
            "pvpRank"
        );
        world.login();
        var stage = new MainScreenStage(world);
        PvpRankDataHandler.Instance.dataRoot!.setNextData(
            new PvpRankModel { Period = 7, Tier = 1 }
        );
        return stage;
    }

    /// <summary>
    /// Same order as for the pvp stage, with the duel world's own tables and a board made by
    /// DuelWorld.
    /// </summary>
    private static MainScreenStage DuelStage()
    {
        GameWorld world = DuelWorld.Tables();
        world.login();
        var stage = new MainScreenStage(world);
        DuelRankDataHandler.Instance.dataRoot!.setNextData(DuelWorld.Board(5));
        return stage;
    }

    /// <summary>
    /// The stage is always built before the window, and the caller must dispose it. Names come from
    /// the InlineData list; any string without a case of its own opens the ad card, so a new window
    /// needs both a case and a data row.
    /// </summary>
    private static (MainScreenStage, UIWindow) Open(string window)
    {
        switch (window)
        {
            case "reward":
            {
                var list = new SimpleRewardListConfig();
                list.add(new SimpleRewardConfig("gold", null) { count = 10 });
                return (new MailStage(), new RewardWindow(list, null, null, null, null));
            }
            case "chest reward":
            {
                var chest = new RewardResultSingleData();
                chest.rewardShow.add(new SimpleRewardConfig("gold", null) { count = 1 });
                return (new MailStage(), new ChestRewardWindow([chest], null));
            }
            case "mail":
            {
                var stage = new MailStage();
                // Done before the window is created, so MailWindow opens with this tab already
                // unlocked.
                stage.world.root.tabList[1].unlock();
                return (stage, new MailWindow());
            }
            case "friend":
                return (new FriendStage(), new FriendWindow());
            case "friend notices":
                return (new FriendStage(), new FriendMsgWindow());
            case "duel board":
                return (DuelStage(), new DuelRankWindow(null, null));
            case "duel record":
                return (DuelStage(), new DuelRecordWindow());
            case "pvp board":
                return (PvpStage(), new PvpRankWindow());
            case "pvp record":
                return (PvpStage(), new PvpRecordWindow());
            default:
                return (new MailStage(), new AdCardWindow(3, _ => { }));
        }
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("chest reward")]
    [InlineData("mail")]
    [InlineData("friend")]
    [InlineData("friend notices")]
    [InlineData("duel board")]
    [InlineData("duel record")]
    [InlineData("pvp board")]
    [InlineData("pvp record")]
    [InlineData("ad card")]
    public void AWindowGivesBackEveryPackageItHeldWhenItCloses(string name)
    {
        shared.engine.MakeCurrent();
        (MainScreenStage stage, UIWindow window) = Open(name);
        using (stage)
        {
            // Taken after Open, so packages held by the stage itself are part of the baseline and
            // only the window's holds are measured.
            Dictionary<string, int> before = Holds();
            PopupManager.Instance.showWindow(window);
            stage.Run(60);
            Assert.True(window.IsShowing);
            // Without this check a window that took no hold at all would pass the final
            // comparison.
            Assert.NotEqual(before, Holds());
            window.Hide();
            // Hiding is given a second of frames to finish before the holds are counted again.
            stage.Run(60);
            Assert.False(window.IsShowing);
            Assert.Equal(before, Holds());
        }
    }

    // A window gone without ever being shown took nothing, and a window disposed twice gives back once.
    [Fact]
    public void ASourceGivesBackOnlyTheHoldItTookAndOnlyOnce()
    {
        shared.engine.MakeCurrent();
        using var stage = new MailStage();
        Dictionary<string, int> before = Holds();
        var neverShown = new RewardWindow(new SimpleRewardListConfig(), null, null, null, null);
        neverShown.Dispose();
        Assert.Equal(before, Holds());

        var source = new BaseUISource(RewardWindow.Package);
        source.Load(() => { });
        // The package may have no entry yet, so a missing one counts as 0. From 0 the count goes
        // to 1 directly after Load, with no frames run in between.
        Assert.Equal(
            before.GetValueOrDefault(RewardWindow.Package) + 1,
            Holds()[RewardWindow.Package]
        );
        source.RemovePackage();
        // The second call must change nothing. If it released again, it would take away a hold
        // belonging to another user of the same package.
        source.RemovePackage();
        Assert.Equal(before, Holds());
    }
}
