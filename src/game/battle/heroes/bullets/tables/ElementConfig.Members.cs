namespace Zenthra.Battle.Heroes;

/// <summary>One element a hit may carry (poison, shock, freeze, marks, knock-back, stun, life steal).</summary>
public sealed partial class ElementConfig
{
    public int id => Id;
    public string type => Type;
    public float attackRate => AttackRate;
    public float interval => Interval;
    public float effectTime => EffectTime;
    public string damageType => DamageType;
    public int triggerCount => TriggerCount;
    public float rangeRate => RangeRate;
    public float ignoreTime => IgnoreTime;
    public float rate => Rate;
    public float probability => Probability;
    public string targetType => TargetType;
    public float range => Range;
    public int bulletId => BulletId;
    public float defaultAttackRate => DefaultAttackRate;
    public float defaultRate => DefaultRate;

    /// <summary>The lightning row an electric element fires, or null.</summary>
    public BulletConfig? bullet { get; private set; }

    /// <summary>A private row with every stored field and no bullet link, for changing one bullet's element.</summary>
    public ElementConfig copy() => new(this);

    public void reload(BulletConfigRoot root) => bullet = root.getConfig(BulletId);
}
