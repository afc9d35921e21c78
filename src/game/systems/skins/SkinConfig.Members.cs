using System.Globalization;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;

namespace Zenthra.Systems.Skins;

/// <summary>One skin: its look, its attack timing and the rows of other tables it uses.</summary>
public sealed partial class SkinConfig
{
    /// <summary>The hero whose animation names and size stand in for a skin without its own.</summary>
    public const int FallbackHeroId = 1;

    public int id => Id;
    public SkinBasicConfig basic => Basic;
    public SkinAttackConfig attack => Attack;

    public UnitAnimeConfig? anime { get; private set; }

    /// <summary>The unit size row: <c>width</c> and <c>height</c> of the figure.</summary>
    public UnitOtherConfig? other { get; private set; }

    public MeleeConfig? melee { get; private set; }
    public BulletConfig? bullet { get; private set; }

    /// <summary>Per-attack sounds and animation rates, or null.</summary>
    public SkinOtherConfig? skinOther { get; private set; }

    public string url => "ui://EducationUI/SkinIcon" + Id.ToString(CultureInfo.InvariantCulture);

    public void reload(SkinTableLinks links)
    {
        anime = links.heroAnime(Id);
        other = links.heroOther(Id);
        melee = Attack != null ? links.melee(Attack.Melee) : null;
        bullet = Attack != null ? links.bullet(Attack.Bullet) : null;
        anime ??= links.heroAnime(FallbackHeroId);
        other ??= links.heroOther(FallbackHeroId);
        skinOther = Basic != null ? links.extra(Basic.Effect) : null;
    }
}
