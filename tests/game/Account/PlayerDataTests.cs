/*
 * Exercises the player's profile without a running game: experience and levels, name, portrait,
 * login days, and the trip through the saved tree. Load() makes a fresh PlayerData from a saved
 * dictionary, or from null for a new player, over the small table built by Table(). Copy() passes
 * a saved tree through JSON, so a reload sees parsed values and not the objects that were saved.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account;

namespace Zenthra.Game.Tests.Account;

public sealed class PlayerDataTests
{
    /// <summary>
    /// Count is the experience needed to leave a level: 10, 20 and 30 for levels 1 to 3, with 3 the
    /// last. Avatar 10 is the default portrait in these tests, and 11 is there to be chosen
    /// instead.
    /// </summary>
    private static PlayerConfig Table()
    {
        var table = new PlayerConfig();
        table.Level.Add(1, new PlayerLevelConfig { Id = 1, Count = 10 });
        table.Level.Add(2, new PlayerLevelConfig { Id = 2, Count = 20 });
        table.Level.Add(3, new PlayerLevelConfig { Id = 3, Count = 30 });
        table.Avatar.Add(
            10,
            new PlayerAvatarConfig
            {
                Id = 10,
                Icon = 1,
                Name = "侠客",
            }
        );
        table.Avatar.Add(
            11,
            new PlayerAvatarConfig
            {
                Id = 11,
                Icon = 2,
                Name = "剑客",
            }
        );
        return table;
    }

    private static PlayerData Load(Dictionary<string, object?>? saved)
    {
        var player = new PlayerData();
        player.reloadData(saved, Table());
        return player;
    }

    /// <summary>
    /// Exactly filling a level moves on with 0 left, as in the second row: 10 of 10 gives level 2.
    /// In the third, 5 + 35 = 40, less 10 and 20, leaves 10 at level 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 9, 1, 9)]
    [InlineData(1, 0, 10, 2, 0)]
    [InlineData(1, 5, 35, 3, 10)] // 40 fills level 1 (10) and level 2 (20)
    [InlineData(3, 0, 500, 3, 500)] // the last level keeps what it is given
    [InlineData(2, 0, 0, 2, 0)]
    public void ExperienceRisesThroughEveryLevelItFills(
        int level,
        int exp,
        int add,
        int newLevel,
        int newExp
    )
    {
        PlayerData player = Load(new Dictionary<string, object?> { ["lv"] = level, ["exp"] = exp });
        int raised = 0;
        player.changeLevelEvent += () => raised++;
        player.addExp(add);
        Assert.Equal((newLevel, newExp), (player.userLevel, player.expCount));
        // The event fires once per addExp call, however many levels it crosses, and not when the
        // level stays the same.
        Assert.Equal(newLevel > level ? 1 : 0, raised);
    }

    [Fact]
    public void TheProfileSurvivesASaveAndReload()
    {
        PlayerData player = Load(null);
        Assert.Equal(1, player.userLevel);
        Assert.Equal(2, player.avatars.Count);
        Assert.Equal("ui://IconRotateUI/AvatarIcon1", player.defaultAvatar!.config.iconUrl);

        player.showName = "Wen";
        player.setAvatarId(11);
        player.avatars[11].isNew = true;
        // Level 1 takes 10 of the 15, so the reloaded player is expected at level 2 with 5.
        player.addExp(15);
        player.updateLoginDay();

        PlayerData again = Load(Copy(player.toCacheData()));
        Assert.Equal(
            ("Wen", 11, 2, 5, 1),
            (again.showName, again.avatarId, again.userLevel, again.expCount, again.loginDay)
        );
        // Only avatar 11 was marked new, so the flag has to be saved per avatar and not for the
        // whole set.
        Assert.True(again.currAvatar!.isNew);
        Assert.False(again.defaultAvatar!.isNew);
    }

    [Fact]
    public void AReusedRootLoadedWithNothingIsANewPlayer()
    {
        // The handler keeps its root: after an account is deleted the next player is loaded into the same object.
        PlayerData player = Load(null);
        player.showName = "Wen";
        player.setAvatarId(11);
        player.addExp(15);
        player.updateLoginDay();

        // initialize() has to come before the reload: a null save brings no values to overwrite
        // the old name, portrait, level and login days with.
        player.initialize();
        player.reloadData(null, Table());
        Assert.Equal(
            ("", 0, 1, 0, 0),
            (player.showName, player.avatarId, player.userLevel, player.expCount, player.loginDay)
        );
        // Values still at their defaults are left out of the saved tree, so leftovers from the old
        // player would show up as keys here.
        Assert.DoesNotContain(player.toCacheData().Keys, key =>
            key is "n" or "aId" or "lv" or "exp"
        );
    }

    [Fact]
    public void OnlyAnAvatarOfTheTableCanBeChosenAndAPictureGivesWayToIt()
    {
        PlayerData player = Load(null);
        int changes = 0;
        player.changeAvatarEvent += () => changes++;
        player.setAvatarId(99);
        Assert.Equal(0, player.avatarId);
        player.setAvatarUrl("https://pictures.example/a.png");
        player.setAvatarId(10);
        // Two changes are heard: one for the picture and one for avatar 10, which also empties the
        // picture's address. The unknown id 99 is refused without an event.
        Assert.Equal((10, "", 2), (player.avatarId, player.avatarUrl, changes));
    }

    /// <summary>
    /// The table has rows 1 to 3, so level 0 reads row 1 and level 7 reads row 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void TheLevelRowIsClampedIntoTheTable(int level, int row)
    {
        PlayerData player = Load(new Dictionary<string, object?> { ["lv"] = level });
        Assert.Equal(row, player.getCurrentLevelConfig()!.id);
    }

    // What a save does to the tree: the store keeps JSON, which copies.
    private static Dictionary<string, object?> Copy(Dictionary<string, object?> tree) =>
        Zenthra.Foundation.Convert.JsonParse.DeserializeObject<Dictionary<string, object?>>(
            Zenthra.Foundation.Convert.JsonParse.SerializeObject(tree)
        )!;
}
