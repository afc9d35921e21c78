using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>
/// The launch record of one bullet: which row, who fires, from where, how hard, with which hurt flags, crit and
/// elements. The shooter fills it, its skills adjust it, and the bullet made from it owns it.
/// </summary>
public sealed class BulletIns
{
    /// <summary>Element kinds that have an animation code; "1" means none, "6" and "7" come only from shooters.</summary>
    public static readonly IReadOnlyDictionary<string, string> ElementAnimes = new Dictionary<
        string,
        string
    >
    {
        ["freeze"] = "2",
        ["electric"] = "3",
        ["vampire"] = "4",
        ["dot"] = "5",
    };

    public const string NoElementAnime = "1";

    public BulletIns(BulletConfig config, Unit? sourceUnit, Vector2 pos)
    {
        this.config = config;
        this.sourceUnit = sourceUnit;
        this.pos = pos;
        ani = config.ani;
        duration = config.duration;
        penetrateCount = System.Math.Max(config.count, 1);
        damageType = penetrateCount < 2 ? 1 : 2;
        boxSa = sourceUnit?.sa;
    }

    public BulletBasicIns? basic;
    public BulletConfig config;
    public string zLayer = "Bullet";
    public Vector2 pos;
    public LocusData? locus;
    public Unit? sourceUnit;
    public Unit? followSourceUnit;
    public SkeletonAnimation? boxSa;

    /// <summary>When positive, replaces the source's attack for this bullet.</summary>
    public double actualAttack;

    public int damageType;

    /// <summary>Seconds; 0 means no limit.</summary>
    public float duration;

    public string? impactSa;

    /// <summary>Null means "impact1".</summary>
    public string? impactAni;

    /// <summary>-1 means the row's icon.</summary>
    public int iconId = -1;

    public string ani;
    public float scale = 1f;
    public double baseAttackRate = 1d;
    public double attackRate { get; set; } = 1d;
    public int penetrateCount;

    /// <summary>Degrees.</summary>
    public float angle;

    /// <summary>0 means the row's warning time.</summary>
    public float warningTime;

    public bool warningEffect;
    public float warningEffectX;
    public float warningAnimeDelay;
    public CritData? critData;
    public List<int> hurtSources { get; } = new();
    public List<int> hurtTypes { get; } = new();
    public string ignoreColliderName = "body";
    public bool needSourceUnitNormalDamageRate;
    public List<ElementConfig>? elements;
    public bool needElementByNormal;
    public string? elementAnime;
    public bool charge;
    public BulletCrossIns? crossIns;
    public BulletZJIns? zjIns;
    public BulletJQIns? jqIns;
    public float moveOutRate = 1f;
    public float waitDelay;

    /// <summary>0 means the bullet's unit id.</summary>
    public int zOrder;

    public bool setControlBodyByGroud = true;
    public int createBulletType;

    public void addHurtSource(int code) => hurtSources.Add(code);

    public void addHurtType(int code) => hurtTypes.Add(code);

    /// <summary>Replaces any crit with one of this rate and damage bonus.</summary>
    public void addCrit(double rate, double mul) =>
        critData = new CritData { rate = rate, dmgRate = mul };

    /// <summary>Raises the present crit by the rate and damage bonus, or adds one.</summary>
    public void updateCrit(double rate, double mul)
    {
        if (critData == null)
        {
            addCrit(rate, mul);
            return;
        }
        critData.rate += rate;
        critData.dmgRate += mul;
    }

    /// <summary>More (or fewer) hits for a penetrating bullet; never below one, and one hit means a once-only bullet.</summary>
    public void addPenetrateCount(int count)
    {
        penetrateCount = System.Math.Max(penetrateCount + count, 1);
        damageType = penetrateCount > 1 ? 2 : 1;
    }

    public void addElement(ElementConfig? row)
    {
        if (row == null)
            return;
        (elements ??= new()).Add(row);
    }

    public void addElement(IEnumerable<ElementConfig>? rows)
    {
        if (rows == null)
            return;
        (elements ??= new()).AddRange(rows);
    }

    /// <summary>The element animation code of this launch, drawn once from its own and its row's elements.</summary>
    public string getElementAnime()
    {
        if (string.IsNullOrEmpty(elementAnime))
        {
            var all = new List<ElementConfig>();
            if (elements != null)
                all.AddRange(elements);
            if (config.elements != null)
                all.AddRange(config.elements);
            elementAnime = GetElementAnime(all);
        }
        return elementAnime;
    }

    /// <summary>The code of one element with an animation, chosen at random; "1" when there is none.</summary>
    public static string GetElementAnime(IList<ElementConfig>? rows)
    {
        if (rows == null)
            return NoElementAnime;
        var codes = new List<string>();
        foreach (ElementConfig row in rows)
            if (ElementAnimes.TryGetValue(row.type, out string? code))
                codes.Add(code);
        return codes.Count == 0 ? NoElementAnime : ListConvert.getRandomOne(codes, false)!;
    }
}
