namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>An animated straight shot that passes through, hitting each unit only once.</summary>
public class ThroughLineAnimeBullet : LineAnimeBullet
{
    public override void popExtraParts()
    {
        base.popExtraParts();
        damageObject.damageType = DamageType.MultipleOnce;
    }
}
