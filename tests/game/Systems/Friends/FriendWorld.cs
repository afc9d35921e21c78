/*
 * Sets up the small game the friend tests play in: config tables written for the test, a logged-in
 * account, and an EducationData holding the game state. The order matters: tables load while
 * GameWorld is built, signIn runs before login, and EducationData is created and preloaded last.
 * Tests act through data and read the outcome through friends.
 */
using System;
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Systems.Duel;
using Zenthra.Modes;
using Zenthra.Systems.Friends;

namespace Zenthra.Game.Tests.Systems.Friends;

/// <summary>The friend module with the account, gems to pay prizes in, an unlock that opens with friends, a game state and a scripted socket.</summary>
internal sealed class FriendWorld : IDisposable
{
    /// <summary>
    /// Ids of the two rows in Unlocks. FriendUnlock is also the UnlockId of Table, so the friend
    /// module opens by the row that asks for chapter 3; ByFriends opens at two friends.
    /// </summary>
    public const int FriendUnlock = 11;
    public const int ByFriends = 40;

    private readonly GameWorld world;

    /// <summary>A world on a scripted socket, or on a real channel when <paramref name="signIn"/> signs a player in first.</summary>
    public FriendWorld(FriendConfig? table = null, Func<GameWorld, string>? signIn = null)
    {
        // Null when signIn is given, although the property's type does not say so. Tests on a real
        // channel must not touch socket, and Dispose checks for null.
        socket = signIn == null ? new ScriptedSocket() : null!;
        world = new GameWorld(
            files =>
            {
                // Each file written here is named again, without its ending, in the list after the
                // lambda; a further table needs both.
                files.bytes("account.bytes", new AccountConfig { Id = 1 });
                files.bytes("unlockSystem.bytes", Unlocks());
                files.bytes("friend.bytes", table ?? Table());
                var resources = new Zenthra.Rewards.ResourceConfigRoot();
                resources.Config[Zenthra.Rewards.Resource.Gem] = new Zenthra.Rewards.ResourceConfig
                {
                    Id = Zenthra.Rewards.Resource.Gem,
                };
                files.bytes("resource.bytes", resources);
            },
            "account",
            "unlockSystem",
            "resource",
            "friend"
        );
        // Gives the user that LiveServices is made for, or null on a scripted socket, which
        // selects TestServices.
        string? user = signIn?.Invoke(world);
        world.login();
        services = user == null ? () => new TestServices() : () => new LiveServices(user);
        start();
    }

    /// <summary>
    /// A factory rather than one object, so that every start, also after restart, gets fresh
    /// services.
    /// </summary>
    private readonly Func<EducationServices> services;

    public ScriptedSocket socket { get; }
    public EducationData data { get; private set; } = null!;
    /// <summary>
    /// Looked up on each use, so that after a restart it gives the newly loaded data rather than
    /// the old root.
    /// </summary>
    public FriendData friends => FriendDataHandler.Instance.dataRoot!;

    private void start()
    {
        data = new EducationData(services());
        data.preload();
    }

    /// <summary>One invite task that keeps the highest invite total seen.</summary>
    public static FriendConfig Table()
    {
        var table = new FriendConfig { UnlockId = FriendUnlock, DescList = { "a", "b", "c" } };
        table.Task[1] = new FriendTaskConfig
        {
            Type = "YQHY",
            Cal = "max",
            Count = 5,
            Desc = "邀请[count]位好友",
            Reward = { ["gem"] = 100 },
        };
        return table;
    }

    private static UnlockSystemConfigRoot Unlocks()
    {
        var table = new UnlockSystemConfigRoot();
        table.Config[FriendUnlock] = new UnlockSystemConfig
        {
            System = "friend",
            Type = "chapter",
            Count = 3,
            Enable = true,
        };
        table.Config[ByFriends] = new UnlockSystemConfig
        {
            System = "runeChest",
            Type = "friend",
            Count = 2,
            Enable = true,
        };
        return table;
    }

    /// <summary>
    /// Ends the running state with a last update and a stop before the world beneath it restarts,
    /// then logs in and starts in the constructor's order. Afterwards data is a new object, so a
    /// test must read it again and subscribe to its events anew.
    /// </summary>
    public void restart()
    {
        data.lateUpdate(0);
        data.stop();
        world.restart();
        world.login();
        start();
    }

    public void Dispose()
    {
        socket?.Dispose();
        world.Dispose();
    }
}
