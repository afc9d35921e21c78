/*
 * Pins how SimpleUpgradeData moves its level, reports the moves, exposes its effects and saves
 * itself. Each test takes a record from Upgrade, built on a config with three effects, and then
 * changes or reads it. The normal and the test way of changing the level obey different limits.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Simple;

public sealed class SimpleUpgradeDataTests
{
    private static SimpleUpgradeData Upgrade(int maxLevel, int level)
    {
        var config = new SimpleUpgradeConfig { Id = 4, MaxLevel = maxLevel };
        for (int id = 1; id <= 3; id++)
            config.Effect[id] = new SimpleUpgradeEffectConfig { BaseValue = 5, ExtraValue = 2 };
        config.reload();
        var data = new SimpleUpgradeData();
        data.reloadData(Rows.Tree("{\"id\":4,\"lv\":" + level + "}"), config);
        return data;
    }

    [Fact]
    public void LevelsStopAtTheTopAndEveryChangeIsReported()
    {
        SimpleUpgradeData data = Upgrade(5, 4);
        var changes = new List<(int, int)>();
        data.upgradeAction += (from, to) => changes.Add((from, to));
        // 4 + 3 is cut to the top level 5. The second call moves nothing but is still reported, as
        // (5, 5).
        data.upgradeLevel(3, false);
        data.upgradeLevel(3, false);
        Assert.Equal(new[] { (4, 5), (5, 5) }, changes);
        // With true the number replaces the level instead of being added: 5 - 2 would give 3, but
        // the level becomes -2, with no floor at zero.
        data.upgradeLevel(-2, true);
        Assert.Equal(-2, data.level);
    }

    [Fact]
    public void TestLevelsHaveNoTopButNeverGoBelowZero()
    {
        SimpleUpgradeData data = Upgrade(5, 3);
        data.testUpgradeLevel(10);
        Assert.Equal(13, data.level);
        // 13 - 20 would be -7, so the level stops at 0.
        data.testUpgradeLevel(-20);
        Assert.Equal(0, data.level);
    }

    [Fact]
    public void EffectsAreBuiltFromTheTableWithZeroValuesAndNeverSaved()
    {
        SimpleUpgradeData data = Upgrade(5, 2);
        Assert.Equal(new[] { 1, 2, 3 }, data.effects.Keys);
        Assert.All(data.effects.Values, effect =>
            Assert.Equal((0.0, 0.0), (effect.val, effect.nextVal))
        );
        Assert.Equal(0, data.cost);
        // Comparing the whole text also pins the key order and shows that the effects are left
        // out.
        Assert.Equal("{\"lv\":2,\"id\":4}", JsonParse.SerializeObject(data.toCacheData()));
    }
}
