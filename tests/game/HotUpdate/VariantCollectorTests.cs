/*
 * Checks how variant rules redirect a path such as hero.sd.png to the preferred hero.hd.png. Rules
 * are registered as a group with one target, and lookups then swap the variant part of the path.
 * Invalid groups are refused with fixed messages.
 */
using System;
using Xunit;
using Zenthra.HotUpdate;

namespace Zenthra.Game.Tests.HotUpdate;

public sealed class VariantCollectorTests
{
    /// <summary>
    /// Mixes case and a missing dot on purpose: "SD" is stored as ".sd" and "hd" as ".hd".
    /// </summary>
    private static VariantCollector hdOverSd()
    {
        var collector = new VariantCollector();
        collector.RegisterVariantRule(["SD", ".hd"], "hd");
        return collector;
    }

    [Theory]
    [InlineData("ui/hero.sd.png", "ui/hero.hd.png")]
    [InlineData("ui/hero.hd.png", "ui/hero.hd.png")]
    [InlineData("ui/hero.fr.png", "ui/hero.fr.png")]
    [InlineData("ui/hero.sd", "ui/hero.hd")]
    [InlineData("ui/hero.sda.png", "ui/hero.sda.png")]
    [InlineData("bundles/hero.sd.resource", "bundles/hero.sd.resource")]
    public void AMemberOfAGroupIsLookedUpUnderItsTarget(string path, string expected)
    {
        VariantCollector collector = hdOverSd();
        Assert.Equal(expected, collector.TryGetVariantManifestPath(path));
        // Asked twice, so a repeated lookup must give the same answer.
        Assert.Equal(expected, collector.TryGetVariantManifestPath(path));
    }

    [Fact]
    public void ARuleIsKeptOnceAndBadGroupsAreRefused()
    {
        VariantCollector collector = hdOverSd();
        // The existing .sd rule wins over the later one, and the new target .ld gets no entry.
        collector.RegisterVariantRule([".sd", ".ld"], ".ld");
        Assert.Equal(".hd", collector.variantRuleCollection[".sd"]);
        Assert.False(collector.variantRuleCollection.ContainsKey(".ld"));

        Assert.Equal(
            "VariantGroup is null or empty.",
            Assert.Throws<ArgumentException>(() => collector.RegisterVariantRule([], "hd")).Message
        );
        Assert.Equal(
            "TargetVariant is invalid.",
            Assert
                .Throws<ArgumentException>(() => collector.RegisterVariantRule(["hd"], ""))
                .Message
        );
        // The message shows the target after its dot was added.
        Assert.Equal(
            "Variant group not contains target variant : .hd ",
            Assert
                .Throws<ArgumentException>(() => collector.RegisterVariantRule(["sd", "ld"], "hd"))
                .Message
        );
    }

    /// <summary>
    /// Unlike in rules, the capitals are kept.
    /// </summary>
    [Theory]
    [InlineData("Assets/UI/Hero.HD.png", ".HD")]
    [InlineData("Assets/UI/Hero.png", "")]
    public void TheVariantOfAPathIsItsTwoLettersInCapitals(string path, string expected) =>
        Assert.Equal(expected, VariantCollector.GetVariantByAssetPath(path));
}
