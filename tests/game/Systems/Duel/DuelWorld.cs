/*
 * Builds a complete duel setup for tests: small config tables, a logged-in GameWorld, an
 * EducationData and a socket. Tables and Board also serve tests that bring their own stage. By
 * default requests pile up in a ScriptedSocket and a test answers them through reply; given a
 * sign-in function, the world uses the real channel and has no scripted socket. The constructor
 * and restart both end in start, which creates a fresh EducationData, so data must be read from
 * the property again after a restart. Disposing puts the send queue back and removes the world.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Systems.Mail;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Mail;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel modules over small tables, with the account, resources and mail, a game state and a scripted socket.</summary>
internal sealed class DuelWorld : IDisposable
{
    /// <summary>
    /// Key of the duel's row in the unlock table and of the entry that unlock() opens, so the two
    /// must stay the same.
    /// </summary>
    public const int DuelUnlock = 19;

    private readonly GameWorld world;

    /// <summary>A world whose socket the test scripts.</summary>
    public DuelWorld()
        : this(null) { }

    /// <summary>
    /// A world on a real channel when <paramref name="signIn"/> is given: it connects and signs the player in
    /// before the login, and answers the user it signed in.
    /// </summary>
    public DuelWorld(Func<GameWorld, string>? signIn)
    {
        // Created before the world and its login so that it catches their requests. With a sign-in
        // it stays null, the real send queue is left alone, and members that need the script, such
        // as reply, cannot be used.
        socket = signIn == null ? new ScriptedSocket() : null!;
        world = Tables();
        // Has to run before the login below, since it settles which user the stored data belongs
        // to.
        string? user = signIn?.Invoke(world);
        world.login();
        // Kept as a factory and not as an instance, so that each start, including the one after a
        // restart, gets services of its own for the same user.
        services = user == null ? () => new TestServices() : () => new LiveServices(user);
        start();
    }

    /// <summary>A world over the duel's small tables, with the account, resources and mail.</summary>
    public static GameWorld Tables() =>
        new GameWorld(
            files =>
            {
                files.bytes("account.bytes", new AccountConfig { Id = 1 });
                files.bytes(
                    "resource.bytes",
                    new ResourceConfigRoot
                    {
                        Config =
                        {
                            [Resource.Gold] = new ResourceConfig { Id = Resource.Gold },
                            [Resource.Gem] = new ResourceConfig { Id = Resource.Gem },
                        },
                    }
                );
                files.bytes("unlockSystem.bytes", Unlocks());
                files.bytes("duelRank.bytes", Tiers());
                files.json("duelChapter.json", Chapter());
                files.bytes("mail.bytes", MailWorld.Table());
                files.json("foe.json", Foes());
                files.bytes("statistic.bytes", new StatisticConfig { CoinChapterAdsCount = 1 });
                var tickets = new EnergyConfigRoot();
                tickets.Config[Energy.DuelEnergy] =
                    Zenthra.Game.Tests.Modes.EnergyCounterTests.Kind(Energy.DuelEnergy, 5, 0);
                files.bytes("energy.bytes", tickets);
                files.bytes(
                    "record.bytes",
                    new Zenthra.Modes.RecordConfigRoot
                    {
                        Config = { [1] = new Zenthra.Modes.RecordConfig { Id = 1 } },
                    }
                );
            },
            "foe",
            "account",
            "resource",
            "unlockSystem",
            "duelChapter",
            "duelRank",
            "mail",
            "record",
            "statistic",
            "energy"
        );

    private readonly Func<EducationServices> services;

    public ScriptedSocket socket { get; }
    /// <summary>
    /// Replaced on every start; a reference kept across restart() points at the stopped instance.
    /// </summary>
    public EducationData data { get; private set; } = null!;

    /// <summary>
    /// Looked up through the handler on each read, like chapter below, so it follows the data that
    /// a restart loads.
    /// </summary>
    public DuelRankDataRoot root => DuelRankDataHandler.Instance.dataRoot!;
    public DuelChapterDataRoot chapter => DuelChapterDataHandler.Instance.dataRoot!;
    public double gold => data.resourceCount(Resource.Gold);

    private void start()
    {
        data = new EducationData(services());
        data.preload();
    }

    /// <summary>
    /// Four tiers with two reward bands each: places 1 to 3, then from 4 on, where EndIndex 0 sets
    /// no last place. Gold grows with the tier, so tier 2 pays 600 and 200, and a test can tell
    /// tier and band from the amount. Increase falls from 3 in tier 1 to 0 in tier 4.
    /// </summary>
    public static DuelRankConfigRoot Tiers()
    {
        var table = new DuelRankConfigRoot { OpenId = 200 };
        for (int tier = 1; tier <= 4; tier++)
        {
            var row = new DuelRankConfig { Name = "第" + tier + "档", Increase = 4 - tier };
            row.Stage.Add(
                new DuelRankStageConfig
                {
                    BeginIndex = 1,
                    EndIndex = 3,
                    Reward = { ["gold"] = 300 * tier },
                }
            );
            row.Stage.Add(
                new DuelRankStageConfig
                {
                    BeginIndex = 4,
                    EndIndex = 0,
                    Reward = { ["gold"] = 100 * tier },
                }
            );
            table.Config[tier] = row;
        }
        return table;
    }

    /// <summary>
    /// Gives the duel and the mail tab different conditions, chapter 5 and one battle, so that
    /// either can open without the other.
    /// </summary>
    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        table.Config[DuelUnlock] = new UnlockSystemConfig
        {
            System = "duelRank",
            Type = "chapter",
            Count = 5,
            Enable = true,
        };
        table.Config[MailWorld.TabUnlock] = new UnlockSystemConfig
        {
            System = "mail",
            Type = "battleCount",
            Count = 1,
            Enable = true,
        };
        return table;
    }

    // The server's boss of every test period.
    private static Dictionary<string, object?> Foes() =>
        new()
        {
            ["config"] = new Dictionary<string, object?>
            {
                ["8901"] = new Dictionary<string, object?>
                {
                    ["basic"] = new Dictionary<string, object?> { ["healthRate"] = 40 },
                    ["move"] = new Dictionary<string, object?> { ["speed"] = 1.5 },
                    ["attack"] = new Dictionary<string, object?>(),
                },
            },
        };

    /// <summary>
    /// Nested dictionaries because this table is written as JSON. The chest asks for 3 duels and
    /// pays 30 gold, numbers the window tests count on.
    /// </summary>
    private static Dictionary<string, object?> Chapter() =>
        new()
        {
            ["mode"] = 5,
            ["energy"] = 1,
            ["duelEnterReward"] = new Dictionary<string, object?>
            {
                ["count"] = 3,
                ["reward"] = new Dictionary<string, object?> { ["gold"] = 30 },
            },
            ["config"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?>
                {
                    ["name"] = "比武大会",
                    ["mode"] = new Dictionary<string, object?>
                    {
                        ["type"] = "duel",
                        ["duration"] = 120,
                    },
                },
            },
        };

    /// <summary>Ten seconds pass for every upload job: each that waits and has something to send sends it.</summary>
    public void tickJobs()
    {
        // One step slightly longer than the period carries a job past its wait in a single update,
        // without resting on an exact comparison.
        foreach (RankUploadObject job in data.uploadObjs)
            job.update(RankUploadObject.Period + 0.5f);
    }

    /// <summary>The duel opens: system 19 unlocks and the first board is asked for.</summary>
    public void unlock() => data.unlockSystem(data.unlockSystemDataRoot.getData(DuelUnlock));

    /// <summary>
    /// One board of a period lasting 604800 seconds, a week: with the default begin of 1000 it ends
    /// at 605800. Pass the end of one board as the begin of the next to get periods without a gap.
    /// No is 0 by default, the value before the group has placed the player.
    /// </summary>
    public static DuelRankModel Board(int period, int no = 0, int tier = 1, int begin = 1000) =>
        new()
        {
            Period = period,
            No = no,
            Tier = tier,
            BeginTime = begin,
            EndTime = begin + 604_800,
            BossId = 8901,
            GroupId = 7,
        };

    /// <summary>
    /// Answers the oldest waiting request of the type and removes it, so two calls answer two
    /// requests in sending order. It throws when none is waiting, and a status other than 0 takes
    /// the failure path.
    /// </summary>
    public void reply(int type, Google.Protobuf.IMessage message, int status = 0) =>
        ScriptedSocket.answer(data, socket.take(type), message, status);

    /// <summary>
    /// Found by its title, the only mark used here; null as long as no such mail has arrived.
    /// </summary>
    public MailInstance? rewardMail() =>
        data.rewardMailData!.instanceDatas.Find(m => m.name == "切磋赛季奖励");

    /// <summary>Saves and starts again on the same folder, as a new process would.</summary>
    public void restart()
    {
        // The last update and the stop belong to the old data and must come before the world
        // restarts, so that what they write is there for the next login to load. The scripted
        // socket is kept, along with requests still unanswered in it.
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();
        start();
    }

    public void Dispose()
    {
        // Null when the world runs on a real channel.
        socket?.Dispose();
        world.Dispose();
    }
}
