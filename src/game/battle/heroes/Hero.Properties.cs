/*
 * Names the hero's battle properties and gives typed access to part of them. Each reader looks its
 * value up by name on every access through getProperty, getIntProperty or getFloatProperty, so
 * nothing is cached here and a change made during battle shows at the next read. The strings are
 * the only link between a reader and PropertyNames: the compiler does not check them, so a rename
 * has to be made in both places. A name may be listed without a reader here, as dodge is.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Heroes;

// The hero's named battle properties and the typed readers the skills and bullets use.
public partial class Hero
{
    /// <summary>Every number of the hero that a skill may raise or lower during a battle.</summary>
    public override IReadOnlyList<string> propertyObjs => PropertyNames;

    /// <summary>The names of the hero's battle properties, in table order.</summary>
    public static readonly IReadOnlyList<string> PropertyNames =
    [
        "attack",
        "attackRate",
        "health",
        "healthRate",
        "critRate",
        "critDmgRate",
        "gjBackCount",
        "gjAnimeTime",
        "gjCritRate",
        "gjCritDmgRate",
        "qtTriggerCount",
        "qtRepulseRange",
        "zjProbability",
        "zjEnemyCount",
        "zjStunTime",
        "dodge",
        "maxDodge",
        "tipsBagIntervalRate",
        "tipsBagCount",
        "tipsBagDamageRate",
        "tipsBagRange",
        "jzDamageRate",
        "dfDamageRate",
        "fwdfDamageRate",
        "elecDamageRate",
        "elecRange",
        "elecTriggerCount",
        "freezeDamageRate",
        "freezeEffectTime",
        "dotDamageRate",
        "bulletDamageReduce",
        "mobsDamageReduce",
        "bossDamageReduce",
        "heartCureRate",
        "lqDamageRate",
        "normalDamageRate",
        "zjDamageRate",
        "qbDamageRate",
        "zxqbDamageRate",
        "bxqbDamageRate",
        "cjqbDamageRate",
        "xlTime",
    ];

    /// <summary>
    /// Stays a double despite being a count, so any rounding is left to the caller.
    /// </summary>
    public double gjBackCount => getProperty("gjBackCount");

    public double gjAnimeTime => getProperty("gjAnimeTime");

    public double gjCritRate => getProperty("gjCritRate");

    public double gjCritDmgRate => getProperty("gjCritDmgRate");

    /// <summary>
    /// Read as an int, so a fractional part of the property does not reach the caller.
    /// </summary>
    public int qtTriggerCount => getIntProperty("qtTriggerCount");

    public double lqDamageRate => getProperty("lqDamageRate");

    public double zjDamageRate => getProperty("zjDamageRate");

    public int zjEnemyCount => getIntProperty("zjEnemyCount");

    public double zjStunTime => getProperty("zjStunTime");

    /// <summary>
    /// Kept as a float for the same reason as the damage rate below: a rate carries its meaning in
    /// the fraction.
    /// </summary>
    public float tipsBagIntervalRate => getFloatProperty("tipsBagIntervalRate");

    public int tipsBagCount => getIntProperty("tipsBagCount");

    // A rate: truncating it to a whole number would throw away every bonus below 100 %.
    public float tipsBagDamageRate => getFloatProperty("tipsBagDamageRate");

    public float tipsBagRange => getIntProperty("tipsBagRange");

    public double jzDamageRate => getProperty("jzDamageRate");

    public double dfDamageRate => getProperty("dfDamageRate");

    public double fwdfDamageRate => getProperty("fwdfDamageRate");

    public double heartCureRate => getProperty("heartCureRate");

    public double qbDamageRate => getProperty("qbDamageRate");

    public double zxqbDamageRate => getProperty("zxqbDamageRate");

    public double bxqbDamageRate => getProperty("bxqbDamageRate");

    public double cjqbDamageRate => getProperty("cjqbDamageRate");

    public double normalDamageRate => getProperty("normalDamageRate");
}
