/*
 * Holds the text keys of battle properties and a small table giving three of them a numeric id and
 * a display name. The table is built on first use of Keys, and Ids indexes the same entries by
 * text key. CheckContains scans Keys to turn a longer property name into the id of the entry it
 * begins with.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Locale;

namespace Zenthra.Data.Modes;

/// <summary>Keys of the hero's battle properties and the property table of rewards.</summary>
public static class BattleProperty
{
    /// <summary>
    /// The text matters as well as the constant: CheckContains works on prefixes, so any new key
    /// beginning with "attack", "health" or "randomAbility" resolves to that entry's id.
    /// </summary>
    public const string Attack = "attack";
    public const string AttackRate = "attackRate";
    public const string Health = "health";
    public const string HealthRate = "healthRate";
    public const string CritRate = "critRate";
    public const string CritDmgRate = "critDmgRate";
    public const string RandomAbility = "randomAbility";
    public const string Dodge = "dodge";
    public const string MaxDodge = "maxDodge";
    public const string bulletDamageReduce = "bulletDamageReduce";
    public const string HeartCureRate = "heartCureRate";
    public const string mobsDamageReduce = "mobsDamageReduce";
    public const string bossDamageReduce = "bossDamageReduce";
    public const string gjAnimeTime = "gjAnimeTime";
    public const string gjCritRate = "gjCritRate";
    public const string gjCritDmgRate = "gjCritDmgRate";
    public const string gjBackCount = "gjBackCount";
    public const string qtTriggerCount = "qtTriggerCount";
    public const string qtRepulseRange = "qtRepulseRange";
    public const string zjProbability = "zjProbability";
    public const string zjEnemyCount = "zjEnemyCount";
    public const string zjStunTime = "zjStunTime";
    public const string zjDamageRate = "zjDamageRate";
    public const string petAtkDelayRate = "petAtkDelayRate";
    public const string tipsBagIntervalRate = "tipsBagIntervalRate";
    public const string tipsBagCount = "tipsBagCount";
    public const string tipsBagDamageRate = "tipsBagDamageRate";
    public const string tipsBagRange = "tipsBagRange";
    public const string jzDamageRate = "jzDamageRate";
    public const string dfDamageRate = "dfDamageRate";
    public const string fwdfDamageRate = "fwdfDamageRate";
    public const string elecDamageRate = "elecDamageRate";
    public const string elecRange = "elecRange";
    public const string elecTriggerCount = "elecTriggerCount";
    public const string freezeDamageRate = "freezeDamageRate";
    public const string freezeEffectTime = "freezeEffectTime";
    public const string dotDamageRate = "dotDamageRate";
    public const string lqDamageRate = "lqDamageRate";
    public const string normalDamageRate = "normalDamageRate";
    public const string qbDamageRate = "qbDamageRate";
    public const string zxqbDamageRate = "zxqbDamageRate";
    public const string bxqbDamageRate = "bxqbDamageRate";
    public const string cjqbDamageRate = "cjqbDamageRate";
    public const string xlTime = "xlTime";

    /// <summary>
    /// Ids are not list positions: RandomAbilityId is 5 but sits third in Keys. Zero must stay
    /// free, because CheckContains returns it when nothing matches.
    /// </summary>
    public const int AttackId = 1;
    public const int HealthId = 2;
    public const int RandomAbilityId = 5;

    /// <summary>
    /// Only the reference is read-only; a caller that writes to an element changes the array for
    /// all its users.
    /// </summary>
    public static readonly string[] AttackAndHealth = [Attack, Health];

    /// <summary>
    /// Both caches are filled once and not reset in this class, so display names stay as first
    /// built.
    /// </summary>
    private static List<KeyValuePair<int, BattlePropertyParameters>>? _keys;
    private static Dictionary<string, BattlePropertyParameters>? _ids;

    /// <summary>The table in its fixed order 1, 2, 5; display names in the language active at first use.</summary>
    public static IReadOnlyList<KeyValuePair<int, BattlePropertyParameters>> Keys =>
        _keys ??= [
            new(
                AttackId,
                new BattlePropertyParameters(
                    AttackId,
                    Attack,
                    LocalizedUtils.StringForKey("攻击力")
                )
            ),
            new(
                HealthId,
                new BattlePropertyParameters(HealthId, Health, LocalizedUtils.StringForKey("血量"))
            ),
            new(
                RandomAbilityId,
                new BattlePropertyParameters(RandomAbilityId, RandomAbility, "RandomAbility")
            ),
        ];

    /// <summary>
    /// Looks entries up by exact text key, unlike CheckContains: "attack" is present but
    /// "attackRate" is not.
    /// </summary>
    public static IReadOnlyDictionary<string, BattlePropertyParameters> Ids
    {
        get
        {
            if (_ids == null)
            {
                var ids = new Dictionary<string, BattlePropertyParameters>();
                foreach (var pair in Keys)
                    ids[pair.Value.key] = pair.Value;
                // Assigned only after the loop, so a failure while building Keys leaves the field
                // null and the next read tries again.
                _ids = ids;
            }
            return _ids;
        }
    }

    /// <summary>The first table entry whose key the text starts with: "attackRate" is attack.</summary>
    public static (bool found, int id) CheckContains(string text)
    {
        // The first match wins, so table order would matter if one key were a prefix of another;
        // none of the three is.
        foreach (var pair in Keys)
        {
            // Ordinal comparison is case-sensitive and independent of culture. "healthRate" gives
            // id 2, while "heartCureRate" and "petAtkDelayRate" match nothing.
            if (text.StartsWith(pair.Value.key, System.StringComparison.Ordinal))
                return (true, pair.Key);
        }
        // Empty text also ends here; callers should test found rather than treat 0 as an id.
        return (false, 0);
    }
}
