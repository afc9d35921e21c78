/*
 * Holds the body values of a foe row by looking up a property row by number and laying the
 * section's own name and health over it. The remaining values are read through to that property
 * row, with a fixed default when there is none.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Foes;

/// <summary>A foe row's body: its property row, display name and final base health.</summary>
public sealed class FoeBasicConfig : NSConfigObject
{
    public FoePropertyConfig? property { get; private set; }
    public string? name { get; private set; }
    public double healthRate { get; private set; } = 1;
    /// <summary>
    /// Minus one marks a health the section did not give; after reading, this holds the final
    /// product instead.
    /// </summary>
    public double health { get; private set; } = -1;

    public int category => property?.category ?? 0;
    public int character => property?.character ?? 0;
    public float scale => property?.scale ?? 1f;
    public Vector2 size => property?.size ?? Vector2.Zero;
    public double attack => property?.attack ?? 0;
    public bool unstunned => property?.unstunned ?? false;
    public float ignoreStunDelay => FoePropertyConfig.ignoreStunDelay;
    public string job => property?.job ?? FoeJob.Mobs;
    public string characterType => property?.characterType ?? FoePropertyCharacterType.None;
    public string categoryString => property?.categoryString ?? "0";
    public string characterString => property?.characterString ?? "0";
    public FoeCategoryConfig? categoryConfig => property?.categoryConfig;
    public UnitAnimeConfig? animeConfig => property?.animeConfig;
    public int target => property?.target ?? FoeTargetType.Near;

    public string bossIconUrl =>
        string.Format(
            CultureInfo.InvariantCulture,
            "ui://IconUI/bossicon_{0}",
            property?.bossIcon ?? 0
        );

    public override void initializeByParameters(Dictionary<string, object?>? p)
    {
        // Must be read first, because the name and the base health below fall back to it.
        property = FoeTableLinks.current.property(DictionaryConvert.intValue(p, "property", 0));
        healthRate = DictionaryConvert.doubleValue(p, "healthRate", 1);
        health = DictionaryConvert.doubleValue(p, "health", -1);
        name = DictionaryConvert.stringValue(p, "enemyName", null) ?? property?.name;
        // Any negative health takes the property's, while 0 is kept as given. With a rate of 1.5,
        // a missing health over a property of 200 gives 300, and a given 80 gives 120.
        double baseHealth = health < 0 ? property?.health ?? 0 : health;
        health = healthRate * baseHealth;
    }
}
