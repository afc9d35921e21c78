/*
 * Checks the arithmetic of a hero property built from keyed entries, where base values add up,
 * multipliers multiply together and the maximum has entries of its own.
 */
using Xunit;
using Zenthra.Battle.Heroes;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroPropertyObjectTests
{
    [Fact]
    public void TheMaximumFollowsBaseTimesMultipliersTimesRatesPlusItsOwnEntries()
    {
        var p = new HeroPropertyObject();
        p.setBase("weapon", 100, false);
        p.setBase("ring", 20, false);
        p.setBaseMultiRate("talent", 2, false);
        p.setBaseMultiRate("relic", 1.5, false);
        p.setBaseRate("level", 0.5, false);
        // (100 + 20) * (2 * 1.5) * 0.5 = 180, read back as the maximum's "base" entry.
        Assert.Equal(180, p.getMax("base"), 6);
        p.setMax("buff", 20, false);
        Assert.Equal(200, p.maxResult, 6);

        // Adding to a multiplier grows that key's factor; the maximum's own entry stays.
        p.setBaseMultiRate("talent", 1, true);
        // With true as the last argument the value is added: 2 + 1 = 3, so the factors give 3 *
        // 1.5 = 4.5 and the maximum 120 * 4.5 * 0.5 + 20 = 290.
        Assert.Equal(3, p.getBaseMultiRate("talent"), 6);
        Assert.Equal(4.5, p.baseMultiRateResult, 6);
        Assert.Equal(290, p.maxResult, 6);
        // An unknown key reads 0, not the neutral factor 1.
        Assert.Equal(0, p.getBaseMultiRate("none"));

        p.clear();
        Assert.Equal((0.0, 0.0), (p.maxResult, p.getBaseMultiRate("talent")));
    }
}
