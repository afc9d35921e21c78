/*
 * Checks that account data survives a restart of the game and that a player is still known after
 * the store has lost their tables. AccountWorld writes a module registry and config tables into a
 * GameWorld, loads them and logs in; the tests then save, restart and log in again. The handlers
 * are reached through static instances, so dataRoot is fetched anew after each restart.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Foundation.Store;
using Zenthra.Game.Tests.Data;

namespace Zenthra.Game.Tests.Account;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class AccountModulesTests
{
    // A world whose registry also holds the account, the player and the statistics.
    private static GameWorld AccountWorld()
    {
        GameWorld world = new();
        var entries = new List<object?>();
        foreach (string module in GameWorld.Modules)
            entries.Add(
                Entry(
                    module,
                    module == "notes" || module == "diary"
                        ? char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler"
                        : null
                )
            );
        foreach (string module in new[] { "account", "player", "statistic" })
            entries.Add(Entry(module, null));
        // The registry and tables have to be written before loadRegistry reads them, and login
        // comes last because it needs the registered modules.
        world.files.json("module.json", new Dictionary<string, object?> { ["config"] = entries });
        world.files.bytes("account.bytes", new AccountConfig { Id = 1 });
        world.files.bytes("player.bytes", PlayerTable());
        world.files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 2 });
        world.loadRegistry();
        world.login();
        return world;
    }

    [Fact]
    public void TheAccountIsKeptUnderTheCommonKeyAndSurvivesARestart()
    {
        using GameWorld world = AccountWorld();
        AccountData account = AccountDataHandler.Instance.dataRoot!;
        account.adoptLogin(
            new AccountLoginModel
            {
                UserId = "5f3a9c",
                OrderId = 123456789,
                AreaId = 1,
                RegisterTime = 1781020800,
            }
        );
        // Writes the account to the store, which is what the restarted game reads it back from.
        AccountDataHandler.Instance.SaveCacheData();
        // Stored under the key common to all users, so it can be found before anyone knows which
        // user is signing in.
        Assert.Equal("5f3a9c", world.storedTable("account", DatabaseManager.commonKey)!["uid"]);

        world.restart();
        world.login();
        AccountData again = AccountDataHandler.Instance.dataRoot!;
        Assert.Equal(
            ("5f3a9c", 123456789, 1, false),
            (again.userId, again.orderId, again.areaId, again.noUserId)
        );
        // Avatar 10 is the only one in PlayerTable, and the count of 2 below comes from the
        // statistic table, so both tables were read again after the restart.
        Assert.Equal(10, PlayerDataHandler.Instance.dataRoot!.defaultAvatar!.id);
        Assert.Equal(2, StatisticDataHandler.Instance.dataRoot!.config.coinChapterAdsCount);

        // The login answer's common settings carry the server areas.
        new Zenthra.Data.EducationData().updateCommonSet(
            new Dictionary<string, object?> { ["startAreaId"] = 2, ["stopAreaId"] = 5 }
        );
        // The settings went in through a separate EducationData object, yet they show on the
        // account already held here.
        Assert.Equal((2, 5), (again.startAreaId, again.stopAreaId));
    }

    [Fact]
    public void AStoreThatLostEveryTraceOfThePlayerStillKnowsThemFromTheIdentityBesideIt()
    {
        using GameWorld world = AccountWorld();
        try
        {
            AccountDataHandler.Instance.dataRoot!.adoptLogin(
                new AccountLoginModel { UserId = "77aa" }
            );
            AccountDataHandler.Instance.SaveCacheData();

            // The account table and the preferences table both come back empty, as from a damaged store.
            world.restart();
            // Emptied after the restart and before the login, so the login meets the damage. Both
            // tables are blanked, because either one might otherwise supply the id.
            world.store.setValue("account", "{}", DatabaseManager.commonKey);
            world.store.setValue("userDefaults", "{}", null);
            world.login();
            AccountData again = AccountDataHandler.Instance.dataRoot!;
            Assert.Equal(("77aa", false), (again.userId, again.noUserId));
        }
        finally
        {
            // This static identity lies outside the world's store; left set, it would hand user
            // 77aa to later tests.
            Zenthra.Foundation.GuestIdentity.userId = null;
        }
    }

    /// <summary>
    /// Without a given class name it is built from the module: "account" becomes
    /// "AccountDataHandler". The module name also serves as config path and table name, which is
    /// why the files are called account.bytes and so on.
    /// </summary>
    private static Dictionary<string, object?> Entry(string module, string? className) =>
        new()
        {
            ["class"] = className ?? char.ToUpperInvariant(module[0]) + module[1..] + "DataHandler",
            ["module"] = module,
            ["configPath"] = module,
            ["tableName"] = module,
        };

    /// <summary>
    /// The map keys repeat the ids of their rows.
    /// </summary>
    private static PlayerConfig PlayerTable()
    {
        var table = new PlayerConfig();
        table.Level.Add(1, new PlayerLevelConfig { Id = 1, Count = 10 });
        table.Avatar.Add(10, new PlayerAvatarConfig { Id = 10, Icon = 1 });
        return table;
    }
}
