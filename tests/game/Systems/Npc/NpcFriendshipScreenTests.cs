/*
 * Checks two pure functions of the friendship windows, the keepsake total and the choice of the
 * default gift, with plain values and no stage.
 */
using System.Linq;
using Xunit;
using Zenthra.Systems.NpcFriendship.UI;

namespace Zenthra.Game.Tests.Systems.Npc;

public sealed class NpcFriendshipScreenTests
{
    /// <summary>
    /// Each count is cut to a whole number before adding: 1 + 0 + 2 = 3, whereas cutting the sum of
    /// 4.6 would give 4.
    /// </summary>
    [Fact]
    public void KeepsakesAreCountedWholeKindByKind() =>
        Assert.Equal(3, NPCFriendshipWindow.keepsakeTotal([1.9, 0.5, 2.2]));

    /// <summary>
    /// getDefaultGift reads its items through selectors, so this small record is enough.
    /// </summary>
    private sealed record Gift(int id, int exp, double owned);

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 10, 30, 30 }, new[] { 5.0, 1, 2 }, 3)] // best value, then most held
    [InlineData(new[] { 1, 2, 3 }, new[] { 10, 30, 50 }, new[] { 5.0, 0, 0 }, 1)] // only what is held counts
    [InlineData(new[] { 4, 2 }, new[] { 10, 10 }, new[] { 1.0, 1 }, 2)] // then the lowest id
    [InlineData(new[] { 4, 2 }, new[] { 10, 50 }, new[] { 0.0, 0 }, 2)] // nothing held: the lowest id
    public void TheGiftOfferedFirstIsTheBestOneHeld(
        int[] ids,
        int[] exps,
        double[] owned,
        int expected
    )
    {
        var gifts = ids.Select((id, i) => new Gift(id, exps[i], owned[i]));
        Assert.Equal(
            expected,
            NPCFriendshipNPCWindow.getDefaultGift(gifts, g => g.exp, g => g.owned, g => g.id)!.id
        );
    }
}
