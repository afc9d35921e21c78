using System.Numerics;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book that fires shockwaves, with the shared burst look at the hero's shooting point.</summary>
public class BookSkillByShockwave : BookSkill
{
    public const string EffectSheet = "eft_book_1";

    /// <summary>The burst's clip is this and the launch's element code.</summary>
    public const string ElementClip = "book";

    public static string getElementAnime(BulletIns bullet) =>
        ElementClip + bullet.getElementAnime();

    /// <summary>The burst at the shooting point, facing the hero's way.</summary>
    public void playElementAnime(BulletIns bullet, float scale)
    {
        if (heroNode?.parent is not { } parent)
            return;
        Vector2 at = heroNode.getShoot1Pos(parent);
        play(bullet, at, heroNode.scaleX * scale, scale);
    }

    /// <summary>The burst two hero widths behind the shooting point, facing backwards.</summary>
    public void playElementAnimeByBX(BulletIns bullet, float scale)
    {
        if (heroNode?.parent is not { } parent || hero == null)
            return;
        Vector2 at = heroNode.getShoot1Pos(parent);
        float back = 2f * hero.size.X;
        at.X += hero.isFaceRight ? -back : back;
        play(bullet, at, -(heroNode.scaleX * scale), scale);
    }

    private void play(BulletIns bullet, Vector2 at, float scaleX, float scaleY)
    {
        SkeletonAnimation? sa = EffectAnimes.create(
            EffectSheet,
            1f,
            heroNode?.parent,
            EffectAnimes.UnitEffect
        );
        if (sa == null)
            return;
        sa.xy = at;
        sa.scaleX = scaleX;
        sa.scaleY = scaleY;
        EffectAnimes.playOnce(sa, getElementAnime(bullet));
    }

    /// <summary>Where the hero's shockwaves leave from: its first shooting point in the field's space.</summary>
    public Vector2 shootPoint =>
        heroNode?.parent is { } parent
            ? heroNode.getShoot1Pos(parent)
            : hero?.footCenter ?? Vector2.Zero;

    /// <summary>Straight ahead of the hero, in radians.</summary>
    public float forward => heroNode == null || heroNode.scaleX > 0f ? 0f : System.MathF.PI;
}
