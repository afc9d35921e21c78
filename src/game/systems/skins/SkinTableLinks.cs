using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;

namespace Zenthra.Systems.Skins;

/// <summary>The tables a skin row points into: hero animations and sizes, melee and bullet rows, and the attack extras.</summary>
public sealed class SkinTableLinks
{
    public SkinTableLinks(
        UnitAnimeConfigRoot? animes,
        UnitOtherConfigRoot? others,
        BulletConfigRoot? bullets,
        SkinOtherConfigRoot? extras
    )
    {
        this.animes = animes;
        this.others = others;
        this.bullets = bullets;
        this.extras = extras;
    }

    public UnitAnimeConfigRoot? animes { get; }
    public UnitOtherConfigRoot? others { get; }
    public BulletConfigRoot? bullets { get; }
    public SkinOtherConfigRoot? extras { get; }

    /// <summary>The tables as their handlers hold them now; the skin table loads after all four.</summary>
    public static SkinTableLinks fromHandlers() =>
        new(
            UnitAnimeDataHandler.Instance.configRoot,
            UnitOtherDataHandler.Instance.configRoot,
            BulletDataHandler.Instance.configRoot,
            SkinOtherDataHandler.Instance.configRoot
        );

    public UnitAnimeConfig? heroAnime(int id) =>
        animes != null && animes.Hero.TryGetValue(id, out UnitAnimeConfig? row) ? row : null;

    public UnitOtherConfig? heroOther(int id) =>
        others != null && others.Hero.TryGetValue(id, out UnitOtherConfig? row) ? row : null;

    public MeleeConfig? melee(int id) => bullets?.getMelee(id);

    public BulletConfig? bullet(int id) => bullets?.getConfig(id);

    public SkinOtherConfig? extra(int id) => extras?.getConfig(id);
}
