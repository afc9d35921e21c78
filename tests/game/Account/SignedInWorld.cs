/*
 * Builds a world from two in-memory tables, loads the account and player modules from them, and
 * logs in before returning, so callers can use the data roots at once; disposing the world is left
 * to the caller.
 */
using Zenthra.Account;
using Zenthra.Game.Tests.Data;

namespace Zenthra.Game.Tests.Account;

/// <summary>The account and player modules on their smallest tables, logged in.</summary>
public static class SignedInWorld
{
    public static GameWorld create()
    {
        GameWorld world = new(
            files =>
            {
                files.bytes("account.bytes", new AccountConfig { Id = 1 });
                PlayerConfig players = new();
                players.Level.Add(1, new PlayerLevelConfig { Id = 1, Count = 10 });
                players.Avatar.Add(10, new PlayerAvatarConfig { Id = 10, Icon = 1 });
                files.bytes("player.bytes", players);
            },
            "account",
            "player"
        );
        world.login();
        return world;
    }
}
