/*
 * Checks how a table root links its bullet, element and tips bag rows. Table() fills a fresh root
 * with rows that name each other by id and calls reload(), which turns those ids into object
 * references and stored values into ready ones. The tests then read the results through the
 * lower-case members, so rows must be in place before reload() runs. Other tests build a bare row
 * or copy a linked one, to show what holds without a reload.
 */
using System.Numerics;
using Google.Protobuf;
using Xunit;
using Zenthra.Battle.Heroes;

namespace Zenthra.Game.Tests.Battle.Bullets;

public sealed class BulletTableTests
{
    private static BulletConfigRoot Table()
    {
        var root = new BulletConfigRoot();
        root.Config[1] = new BulletConfig
        {
            Id = 1,
            ClassName = "LineBullet",
            Size = { 3f },
        };
        root.Config[40] = new BulletConfig { Id = 40, ClassName = "CrossDropBullet" };
        // Names a dropout row and three element ids; no element row 99 is added, so only 5 and 7
        // can link.
        root.Config[31] = new BulletConfig
        {
            Id = 31,
            ClassName = "CrossBullet",
            Size = { 1.2f, 1.6f },
            DropoutId = 40,
            ElementId = { 5, 99, 7 },
        };
        root.Config[50] = new BulletConfig { Id = 50, ClassName = "ElecBullet" };
        root.Element[5] = new ElementConfig { Id = 5, Type = "dot" };
        // Bullet 50 is reached only through this element row, so its link shows that elements are
        // linked to bullets as well.
        root.Element[7] = new ElementConfig
        {
            Id = 7,
            Type = "electric",
            BulletId = 50,
        };
        root.TipsBag[12] = new TipsBagConfig
        {
            Id = 12,
            Type = "crit",
            BulletId = 1,
        };
        root.TipsBag[13] = new TipsBagConfig
        {
            Id = 13,
            Type = "nonsense",
            ClassName = "OwnBagSkill",
        };
        root.reload();
        return root;
    }

    [Fact]
    public void ReloadLinksRowsWithinTheirOwnMaps()
    {
        BulletConfigRoot root = Table();
        BulletConfig wave = root.getConfig(31)!;
        Assert.Equal(new Vector2(1.2f, 1.6f), wave.size);
        Assert.Same(root.getConfig(40), wave.dropout);
        // Unknown element ids are skipped, the order of the rest kept.
        Assert.Equal([root.Element[5], root.Element[7]], wave.elements!);
        // The element rows link their own bullets last, and the bullet rows see that through the shared rows.
        Assert.Same(root.getConfig(50), wave.elements![1].bullet);
        // A single stored Size value becomes X and leaves Y at 0.
        Assert.Equal(new Vector2(3f, 0f), root.getConfig(1)!.size);
        Assert.Null(root.getConfig(1)!.dropout);
        // Without element ids the list is null, not empty, so readers must check for null.
        Assert.Null(root.getConfig(1)!.elements);
        Assert.Null(root.getConfig(2));
    }

    [Theory]
    [InlineData(0f, 0d, 1f, 1d)]
    [InlineData(-2f, -0.5d, 1f, 1d)]
    [InlineData(0.5f, 0.25d, 0.5f, 0.25d)]
    public void ScaleAndAttackRateReadOneWhenNotPositive(
        float storedScale,
        double storedRate,
        float scale,
        double rate
    )
    {
        var row = new BulletConfig { Scale = storedScale, AttackRate = storedRate };
        Assert.Equal(scale, row.scale);
        Assert.Equal(rate, row.attackRate);
    }

    [Fact]
    public void ARowIsHiddenUnlessItSaysVisible()
    {
        var stored = new BulletConfig { Id = 3 };
        // The round trip through bytes gives a row as the parser builds it, with the visible field
        // never set.
        var parsed = BulletConfig.Parser.ParseFrom(stored.ToByteArray());
        Assert.False(parsed.visible);
    }

    [Fact]
    public void ACloneHasNoLinksUntilReloaded()
    {
        BulletConfigRoot root = Table();
        BulletConfig clone = root.getConfig(31)!.Clone();
        // Clone() copies the stored fields only: Size still holds 1.2 and 1.6, but size stays zero
        // until this row is reloaded against a root.
        Assert.Equal(Vector2.Zero, clone.size);
        Assert.Null(clone.dropout);
        Assert.Null(clone.elements);
        clone.reload(root);
        Assert.Same(root.getConfig(40), clone.dropout);
    }

    [Fact]
    public void TipsBagsTakeTheirKindCodeBulletAndEffectClass()
    {
        BulletConfigRoot root = Table();
        TipsBagConfig crit = root.getTipsBag(12)!;
        TipsBagConfig odd = root.getTipsBag(13)!;
        // The kind text becomes a number: "crit" gives 5, and a text that is not known gives 0.
        Assert.Equal(5, crit.type);
        Assert.Same(root.getConfig(1), crit.bullet);
        // Row 12 stores no class name, so one is built from its id; row 13 keeps its own.
        Assert.Equal("TipsBagSkill12", crit.className);
        Assert.Equal(0, odd.type);
        Assert.Equal("OwnBagSkill", odd.className);
    }

    [Fact]
    public void AnElementCopyIsPrivateAndFiresNothing()
    {
        BulletConfigRoot root = Table();
        ElementConfig shared = root.getElement(7)!;
        ElementConfig copy = shared.copy();
        copy.EffectTime = 9f;
        // The shared row 7 links bullet 50, yet its copy carries no bullet.
        Assert.Null(copy.bullet);
        Assert.Equal(0f, shared.effectTime);
        Assert.Equal("electric", copy.type);
    }
}
