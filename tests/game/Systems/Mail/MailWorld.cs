/*
 * Builds the game world that the mail tests share, from four small config tables, then logs in and
 * starts a game. The clock is the now field, which MailInstance.serverNow reads through a static
 * delegate. A restart swaps data for a new game state, and Dispose hands the static clock back, so
 * each test must dispose its world.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Mail;

namespace Zenthra.Game.Tests.Systems.Mail;

/// <summary>Resources, an unlock row for the tab, and the mail module, with a game state and a clock the test moves.</summary>
internal sealed class MailWorld : IDisposable
{
    public const int Start = 1_000_000;
    public const int TabUnlock = 10;

    private readonly GameWorld world;
    /// <summary>
    /// The delegate reads this field on every call, so a new value counts at once for the next mail
    /// that asks the time.
    /// </summary>
    public int now = Start;

    public MailWorld()
    {
        // Set before login and start, so that anything asking for the time while the game loads
        // already gets the test's clock.
        MailInstance.serverNow = () => now;
        world = ModesWorld.Start(
            ("object", nameof(ObjectDataHandler), Catalogue()),
            ("resource", nameof(ResourceDataHandler), Resources()),
            ("unlockSystem", nameof(UnlockSystemDataHandler), Unlocks()),
            ("mail", nameof(MailDataHandler), Table())
        );
        world.login();
        data = world.startGame();
    }

    /// <summary>
    /// Replaced on every restart; mails and mailboxes fetched earlier belong to the old state and
    /// must be looked up again.
    /// </summary>
    public EducationData data { get; private set; }

    public MailDataRoot root => MailDataHandler.Instance.dataRoot!;

    public double gold => data.resourceCount(Resource.Gold);

    /// <summary>
    /// Both tabs wait for the same unlock row, so they open together.
    /// </summary>
    public static MailConfigRoot Table()
    {
        var table = new MailConfigRoot();
        table.Config[1] = new MailConfig();
        table.Config[2] = new MailConfig();
        table.Tab[1] = new MailTabConfig { Name = "邮件", UnlockId = TabUnlock };
        table.Tab[2] = new MailTabConfig { Name = "公告", UnlockId = TabUnlock };
        return table;
    }

    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        table.Config[TabUnlock] = new UnlockSystemConfig
        {
            System = "mail",
            Type = "battleCount",
            Count = 1,
            Enable = true,
        };
        return table;
    }

    private static ResourceConfigRoot Resources() =>
        new()
        {
            Config =
            {
                [Resource.Gold] = new ResourceConfig { Id = Resource.Gold },
                [Resource.Gem] = new ResourceConfig { Id = Resource.Gem },
                [Resource.FreeOfflineCard] = new ResourceConfig { Id = Resource.FreeOfflineCard },
            },
        };

    private static ObjectConfigRoot Catalogue() =>
        new()
        {
            Config =
            {
                new ObjectConfig
                {
                    // This key links the reward name used in mails to the resource id.
                    Key = "freeOfflineCard",
                    Type = "resource",
                    Fid = Resource.FreeOfflineCard,
                    Title = "免费挂机卡",
                },
            },
        };

    /// <summary>Saves, then a new process on the same folder starts a new game state.</summary>
    public void restart() => data = world.restartGame(data);

    public void Dispose()
    {
        // Without this the static delegate would keep reading this world's field after the test
        // has ended.
        MailInstance.serverNow = () => Zenthra.Net.Clock.NTPManager.currentTime;
        world.Dispose();
    }
}
