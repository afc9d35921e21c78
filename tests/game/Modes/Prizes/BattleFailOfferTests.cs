using System.Collections.Generic;
using Xunit;
using Zenthra.Modes;
using Zenthra.Modes.Prizes;
using Offer = Zenthra.Modes.Prizes.BattleFailPopupObject.Offer;

namespace Zenthra.Game.Tests.Modes.Prizes;

public sealed class BattleFailOfferTests
{
    [Theory]
    // Below chapter 5 passed: a shown beginner pack beats everything.
    [InlineData(3, true, true, true, true, Offer.BeginnerPack)]
    [InlineData(4, false, true, true, true, Offer.Inn)]
    [InlineData(4, false, false, true, true, Offer.ChapterPackage)]
    [InlineData(4, false, false, false, true, Offer.MonthlyPackage)]
    [InlineData(4, false, false, false, false, Offer.None)]
    // From chapter 5 on the chapter package leads and the beginner pack is no longer offered.
    [InlineData(7, true, true, true, true, Offer.ChapterPackage)]
    [InlineData(5, true, true, false, true, Offer.Inn)]
    [InlineData(5, true, false, false, true, Offer.MonthlyPackage)]
    [InlineData(5, true, false, false, false, Offer.None)]
    public void TheOfferFollowsHowFarThePlayerGotAndWhatIsAvailable(
        int maxPass,
        bool pack,
        bool inn,
        bool package,
        bool store,
        Offer expected
    ) => Assert.Equal(expected, BattleFailPopupObject.pick(maxPass, pack, inn, package, store));

    [Theory]
    [InlineData(2, false, 3, 0, 1, true)] // the first lost run of the day
    [InlineData(1, false, 3, 0, 0, false)] // never in chapter 1
    [InlineData(2, true, 12, 0, 1, false)] // never for a won run
    [InlineData(4, false, 29, 1, 3, false)] // a second one needs stage 30
    [InlineData(4, false, 30, 1, 3, true)]
    [InlineData(3, false, 40, 1, 3, false)] // ... in a chapter not yet passed
    [InlineData(4, false, 40, 2, 3, false)] // never a third
    public void ALostRunQueuesTheOfferAtMostTwiceADay(
        int chapter,
        bool pass,
        int stage,
        int shown,
        int maxPass,
        bool expected
    ) =>
        Assert.Equal(
            expected,
            BattleFailPopupObject.shouldOffer(chapter, pass, stage, shown, maxPass)
        );

    [Fact]
    public void TheOpenPackageOfTheHighestIdIsOffered()
    {
        var packages = new Dictionary<int, ChapterPackageConfig>
        {
            [2] = new() { Id = 2 },
            [3] = new() { Id = 3 },
            [5] = new() { Id = 5 },
        };
        var status = new Dictionary<int, int>
        {
            [2] = ChapterPackageStatus.Unlock,
            [5] = ChapterPackageStatus.Unlock,
            [3] = ChapterPackageStatus.Lock,
            [9] = ChapterPackageStatus.Unlock, // a package the table no longer has
        };
        Assert.Equal(5, BattleFailPopupObject.waitingPackage(status, packages)?.Id);
        status[5] = ChapterPackageStatus.Buy;
        Assert.Equal(2, BattleFailPopupObject.waitingPackage(status, packages)?.Id);
        status[2] = ChapterPackageStatus.Buy;
        Assert.Null(BattleFailPopupObject.waitingPackage(status, packages));
    }
}
