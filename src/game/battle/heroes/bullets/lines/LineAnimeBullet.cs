namespace Zenthra.Battle.Heroes.Bullets.Lines;

/// <summary>A straight shot that plays its row's animation once as it sets off.</summary>
public class LineAnimeBullet : LineBullet
{
    public override void popExtraParts()
    {
        base.popExtraParts();
        if (sa != null && !string.IsNullOrEmpty(bulletConfig.ani))
            sa.setAnimation(bulletConfig.ani, false);
    }
}
