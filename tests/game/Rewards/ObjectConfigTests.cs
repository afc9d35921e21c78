/*
 * Checks how ObjectConfig chooses its texts and turns picture addresses into full ones, and how
 * ObjectKeyCount and ObjectIdCount read and hold amounts. Objects are filled through initializers
 * or row dictionaries and then read through their derived properties. The tests share one piece of
 * state, the static resolver ObjectConfig.assetPathOf, which the address test replaces while it
 * runs.
 */
using System.Collections.Generic;
using Google.Protobuf;
using Xunit;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

public sealed class ObjectConfigTests
{
    [Theory]
    [InlineData("", "desc", "desc")]
    [InlineData("up", "", "up")]
    [InlineData("up", "desc", "up")]
    public void UpgradeTextsFallBackToThePlainOnes(string upgrade, string plain, string shown)
    {
        var entry = new ObjectConfig
        {
            UpgradeDesc = upgrade,
            Desc = plain,
            UpgradeTips = upgrade,
            Tips = plain,
        };
        Assert.Equal((shown, shown), (entry.upgradeDesc, entry.upgradeTips));
    }

    [Fact]
    public void AddressesResolveOnceAndPackageAddressesSkipTheFileResolver()
    {
        var asked = new List<string>();
        // The resolver is static, so the one in place is kept and put back in the finally block;
        // without that, later tests would resolve names through the fake below.
        System.Func<string, string?>? resolver = ObjectConfig.assetPathOf;
        ObjectConfig.assetPathOf = name =>
        {
            asked.Add(name);
            return name == "unknown.png" ? null : "pictures/" + name;
        };
        try
        {
            var entry = new ObjectConfig { Url = "ui://IconUI/gold", ShowUrl = "UI://big.png" };
            Assert.Equal("ui://IconUI/gold", entry.FullUrl); // no such package loaded: kept as written
            Assert.Equal("pictures/UI://big.png", entry.FullShowUrl);
            Assert.Equal("pictures/UI://big.png", entry.FullShowUrl);
            Assert.Equal(["UI://big.png"], asked); // capitals are a file name, asked once

            var empty = new ObjectConfig();
            Assert.Equal(("", ""), (empty.FullUrl, empty.FullUrl));

            var missing = new ObjectConfig { Url = "unknown.png" };
            Assert.Equal("", missing.FullUrl);
            Assert.Equal("", missing.FullUrl);
            Assert.Equal(3, asked.Count); // an unknown file is asked about again
        }
        finally
        {
            ObjectConfig.assetPathOf = resolver;
        }
    }

    [Fact]
    public void AnItemAmountAddsItsBonuses()
    {
        var amount = new ObjectKeyCount("gold", 3);
        amount.addition["vip"] = 1.5;
        amount.addition["stage"] = 0.5;
        // 3 + 1.5 + 0.5 = 5, while IntCount below reads the base amount of 3 without the bonuses.
        Assert.Equal(5.0, amount.finalCount);
        Assert.Equal(3, amount.IntCount);

        // Reloading drops the bonuses: with them finalCount would be -0.9. IntCount cuts toward
        // zero, so -2.9 gives -2 and not -3.
        amount.RealodData("gem", -2.9);
        Assert.Equal(("gem", -2.9, -2), (amount.Key, amount.finalCount, amount.IntCount));
        Assert.Equal(2, new ObjectKeyCount("gold", 2.9).IntCount);

        // Bonuses are not part of the stored form.
        var parsed = ObjectKeyCount.Parser.ParseFrom(new ObjectKeyCount("gold", 4).ToByteArray());
        Assert.Equal(4.0, parsed.finalCount);
        Assert.Equal(4.0, parsed.Clone().finalCount);
    }

    [Fact]
    public void AnItemAmountFromARowNeedsItsKey()
    {
        // A row without a count reads as 0, but a row without a key throws.
        var row = new ObjectKeyCount(new Dictionary<string, object?> { ["key"] = "exp" });
        Assert.Equal(("exp", 0.0), (row.Key, row.Count));
        Assert.Throws<KeyNotFoundException>(() =>
            new ObjectKeyCount(new Dictionary<string, object?> { ["count"] = 3.0 })
        );

        var byId = new ObjectIdCount();
        byId.initialize(new Dictionary<string, object?> { ["id"] = 7, ["count"] = 2.5 });
        Assert.Equal((7, 2.5), (byId.id, byId.count));
    }
}
