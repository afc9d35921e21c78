/*
 * Checks the launch record a bullet is fired with. BulletIns takes its starting values from a
 * config row, and later calls change its penetration, crit and elements; the tests build it with
 * no second argument and read those values back. The damage type follows the penetration count,
 * and the element look is settled the first time it is asked for, so the order of calls matters
 * there.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Game.Tests.Battle.Bullets;

public sealed class LaunchRecordTests
{
    /// <summary>
    /// A count of 0 still gives one hit; only a count above one makes the damage type Multiple.
    /// </summary>
    [Theory]
    [InlineData(0, 1, DamageType.Once)]
    [InlineData(1, 1, DamageType.Once)]
    [InlineData(3, 3, DamageType.Multiple)]
    public void ALaunchTakesItsRowsCountAndDuration(int count, int penetrate, int damageType)
    {
        var row = new BulletConfig
        {
            Count = count,
            Duration = 2.5f,
            Ani = "fly",
        };
        var ins = new BulletIns(row, null, new Vector2(1, 2));
        Assert.Equal(penetrate, ins.penetrateCount);
        Assert.Equal(damageType, ins.damageType);
        Assert.Equal(2.5f, ins.duration);
        Assert.Equal("fly", ins.ani);
        // The row sets none of these four, so they are the record's own defaults.
        Assert.Equal("Bullet", ins.zLayer);
        Assert.Equal("body", ins.ignoreColliderName);
        Assert.Equal(-1, ins.iconId);
        Assert.Null(ins.critData);
    }

    [Theory]
    [InlineData(1, 2, 3, DamageType.Multiple)]
    [InlineData(3, -5, 1, DamageType.Once)] // never below one hit
    [InlineData(2, -1, 1, DamageType.Once)]
    public void PenetrationChangesItsDamageType(int count, int added, int penetrate, int damageType)
    {
        var ins = new BulletIns(new BulletConfig { Count = count }, null, Vector2.Zero);
        // The sum is held at one or more: 3 - 5 = -2 becomes 1. The damage type is worked out
        // again, so 2 - 1 = 1 goes back to Once.
        ins.addPenetrateCount(added);
        Assert.Equal(penetrate, ins.penetrateCount);
        Assert.Equal(damageType, ins.damageType);
    }

    [Fact]
    public void CritIsAddedThenRaised()
    {
        var ins = new BulletIns(new BulletConfig(), null, Vector2.Zero);
        ins.updateCrit(0.1, 0.5);
        Assert.Equal(0.1, ins.critData!.rate, 12);
        Assert.Equal(0.5, ins.critData.dmgRate, 12);
        // A second update adds to both values: 0.1 + 0.2 = 0.3 and 0.5 + 1 = 1.5.
        ins.updateCrit(0.2, 1);
        Assert.Equal(0.3, ins.critData.rate, 12);
        Assert.Equal(1.5, ins.critData.dmgRate, 12);
        // Unlike updateCrit, addCrit replaces the rate: it reads 0.05, not 0.35.
        ins.addCrit(0.05, 2);
        Assert.Equal(0.05, ins.critData.rate, 12);
    }

    /// <summary>
    /// "stun" has no look of its own, so beside "dot" it is passed over, and alone it gives "1", as
    /// an empty list does. Each case has at most one animated element, which keeps the pick
    /// predictable.
    /// </summary>
    [Theory]
    [InlineData(new[] { "stun", "dot" }, "5")]
    [InlineData(new[] { "stun" }, "1")]
    [InlineData(new string[0], "1")]
    [InlineData(new[] { "freeze" }, "2")]
    public void TheElementLookIsOneOfTheAnimatedElements(string[] types, string code)
    {
        var rows = new List<ElementConfig>();
        foreach (string type in types)
            rows.Add(new ElementConfig { Type = type });
        Assert.Equal(code, BulletIns.GetElementAnime(rows));
    }

    [Fact]
    public void TheLaunchLookIsDrawnOnceFromItsOwnAndItsRowsElements()
    {
        var root = new BulletConfigRoot();
        root.Element[1] = new ElementConfig { Id = 1, Type = "vampire" };
        root.Config[1] = new BulletConfig { Id = 1, ElementId = { 1 } };
        root.reload();
        var ins = new BulletIns(root.getConfig(1)!, null, Vector2.Zero);
        ins.addElement((ElementConfig?)null);
        Assert.Null(ins.elements);
        Assert.Equal("4", ins.getElementAnime());
        // This element comes after the look was drawn, so the look stays at the "4" of the row's
        // "vampire".
        ins.addElement(new ElementConfig { Type = "dot" });
        Assert.Equal("4", ins.getElementAnime());
        Assert.Equal("1", BulletIns.GetElementAnime(null));
    }
}
