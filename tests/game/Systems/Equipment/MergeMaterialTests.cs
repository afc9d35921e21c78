/*
 * Checks two static rules of the merge windows without opening either: whether a set of materials
 * satisfies a merge rule, and how the pieces used by an automatic merge are filled up for its
 * animation. Both tests take their pieces from a freshly loaded equipment table and pass
 * everything else in directly.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Equipment.UI;
using static Zenthra.Game.Tests.Systems.Equipment.EquipmentTable;

namespace Zenthra.Game.Tests.Systems.Equipment;

[Collection(Zenthra.Game.Tests.Foundation.EngineCollection.Name)]
public sealed class MergeMaterialTests(StoreEngine shared)
    : StringTablesTest(shared),
        IClassFixture<StoreEngine>
{
    // The merge button's own check, whatever state the button's look is in.
    [Theory]
    [InlineData(2, 0, 0, false, new[] { CopperRing, CopperRing }, new[] { 4, 4 }, true)]
    [InlineData(2, 0, 0, false, new[] { CopperRing }, new[] { 4 }, false)] // one short
    [InlineData(2, 0, 0, false, new int[0], new int[0], false)] // no material at all
    [InlineData(2, 0, 0, false, new[] { CopperRing, JadeRing }, new[] { 4, 4 }, false)] // not the same piece
    [InlineData(2, 0, 0, false, new[] { CopperRing, CopperRing }, new[] { 4, 3 }, false)] // not the same quality
    [InlineData(0, 1, 4, false, new[] { JadeRing }, new[] { 4 }, true)] // same kind
    [InlineData(0, 1, 4, false, new[] { Sword }, new[] { 4 }, false)] // another category
    [InlineData(0, 1, 4, false, new[] { FireRing }, new[] { 4 }, false)] // super only when allowed
    [InlineData(0, 1, 4, true, new[] { FireRing }, new[] { 4 }, true)]
    [InlineData(0, 1, 0, false, new[] { JadeRing }, new[] { 4 }, true)] // quality 0: the chosen piece's own
    public void AMergeNeedsTheRulesCountOfTheRightMaterial(
        int sCnt,
        int scCnt,
        int scQuality,
        bool hasS,
        int[] ids,
        int[] qualities,
        bool fits
    )
    {
        EquipmentDataRoot root = Load(null);
        var chosen = new EquipmentIns(root.getData(CopperRing)!, 4);
        var materials = new List<EquipmentIns>();
        for (int i = 0; i < ids.Length; i++)
            materials.Add(new EquipmentIns(root.getData(ids[i])!, qualities[i]));
        // SCnt asks for the same piece at the same quality. ScCnt asks for pieces of the same kind
        // at ScQuality, where 0 stands for the chosen piece's quality, and HasS lets super pieces
        // count as well.
        var rule = new EquipmentMergeMaterialConfig
        {
            SCnt = sCnt,
            ScCnt = scCnt,
            ScQuality = scQuality,
            HasS = hasS,
        };
        Assert.Equal(fits, EquipmentMergeWindow.fitsRule(chosen, materials, rule));
        Assert.False(EquipmentMergeWindow.isMaterial(chosen, chosen, rule)); // never the piece itself
    }

    /// <summary>
    /// The pieces are put best first and then repeated from the start: 5, 3, 4 becomes 5, 4, 3 and
    /// a second 5, and 1, 2 becomes 2, 1, 2, 1. A single piece is shown three times, and four only
    /// need sorting.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 5, 3, 4 }, new[] { 5, 4, 3, 5 })]
    [InlineData(2, new[] { 1, 2 }, new[] { 2, 1, 2, 1 })]
    [InlineData(1, new[] { 2 }, new[] { 2, 2, 2 })]
    [InlineData(4, new[] { 1, 2, 3, 4 }, new[] { 4, 3, 2, 1 })]
    public void TheAutoMergeAnimationGetsThreeOrFourPieces(int count, int[] qualities, int[] flown)
    {
        EquipmentDataRoot root = Load(null);
        var consumed = new List<EquipmentIns>();
        for (int i = 0; i < count; i++)
            consumed.Add(new EquipmentIns(root.getData(Sword)!, qualities[i]));
        List<EquipmentIns> padded = EquipmentAutoMergeRewardWindow.padded(consumed);
        Assert.Equal(flown, padded.ConvertAll(p => p.quality));
        // Sorting and repeating must happen on a copy, because the caller's list records what was
        // really used.
        Assert.Equal(count, consumed.Count); // the caller's list is left alone
    }
}
