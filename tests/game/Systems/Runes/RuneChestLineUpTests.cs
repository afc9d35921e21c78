/*
 * Checks the line-up of a rune chest game: who fills the nine cells, where the highlight may jump,
 * and how many avatars strike. After a reload, pick moves the highlight, with true for the last
 * jump of a round, and strike then counts the avatar it rests on. The tests need neither engine
 * nor window.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Account;
using Zenthra.Systems.Runes;

namespace Zenthra.Game.Tests.Systems.Runes;

public sealed class RuneChestLineUpTests
{
    private static List<RuneNpcConfig> Npcs(int n)
    {
        var list = new List<RuneNpcConfig>();
        for (int id = 1; id <= n; id++)
            list.Add(new RuneNpcConfig { Id = id, AvatarId = id });
        return list;
    }

    private static List<PlayerModel> Friends(int n)
    {
        var list = new List<PlayerModel>();
        for (int i = 0; i < n; i++)
            list.Add(new PlayerModel { UserName = "友" + i });
        return list;
    }

    [Fact]
    public void FriendsComeFirstThenNpcsInTableOrderAndTheFirstEmptyCellIsLocked()
    {
        var lineUp = new RuneChestLineUp();
        // Three friends leave six cells, so NPCs 7 to 10 find no place. The 20 strikers asked for
        // are cut to the nine avatars present, and a full line-up has no locked cell, shown as -1.
        lineUp.reload(Friends(3), Npcs(10), 20);
        Assert.Equal(9, lineUp.friendNodes.Count);
        Assert.All(lineUp.friendNodes.GetRange(0, 3), a =>
            Assert.Equal(RuneChestAvatarObjectType.Player, a.type)
        );
        Assert.Equal(
            new[] { 1, 2, 3, 4, 5, 6 },
            lineUp.friendNodes.GetRange(3, 6).ConvertAll(a => a.npcConfig!.Id)
        );
        Assert.Equal((-1, 9), (lineUp.lockedCell, lineUp.needSelectCount));

        lineUp.reload(Friends(0), Npcs(4), 2);
        Assert.Equal(
            (4, 4, 2),
            (lineUp.friendNodes.Count, lineUp.lockedCell, lineUp.needSelectCount)
        );
    }

    [Fact]
    public void EarlyJumpsNeverStayAndTheLastEndsOnAStrikerOnceTheStrikesAreUsed()
    {
        var lineUp = new RuneChestLineUp();
        lineUp.reload(Friends(0), Npcs(9), 2);
        for (int strike = 0; strike < 2; strike++)
        {
            for (int jump = 0; jump < 6; jump++)
            {
                int before = lineUp.current;
                // Jumps are random, so the test asserts what must hold for any outcome: a jump
                // that is not the last goes to another avatar.
                Assert.NotEqual(before, lineUp.pick(false));
            }
            lineUp.pick(true);
            Assert.True(lineUp.strike());
        }
        // Both strikes are spent, so the last jump has to land on one of the two that already
        // struck, and strike refuses without raising the number.
        Assert.Contains(lineUp.pick(true), lineUp.selectCellNodes);
        Assert.False(lineUp.strike());
        Assert.Equal(2, lineUp.strikeNumber);
    }

    [Fact]
    public void ALoneAvatarAndADrawOfNothingStillMakeOneStrike()
    {
        var lineUp = new RuneChestLineUp();
        lineUp.reload(Friends(0), Npcs(1), 0);
        Assert.Equal(1, lineUp.needSelectCount);
        // With one avatar there is nowhere else to go, so the rule that a jump must move gives way
        // and the index stays 0.
        Assert.Equal(0, lineUp.pick(false));
        Assert.Equal(0, lineUp.pick(false));
        Assert.Equal(0, lineUp.pick(true));
        Assert.True(lineUp.strike());
        Assert.Equal(0, lineUp.pick(true));
        Assert.False(lineUp.strike());

        // With no avatars at all, the minimum of one striker does not apply and pick answers -1.
        lineUp.reload(Friends(0), Npcs(0), 3);
        Assert.Equal((-1, 0), (lineUp.pick(true), lineUp.needSelectCount));
    }
}
