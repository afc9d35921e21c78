using Zenthra.Battle.Heroes;
using Zenthra.Systems.Skins;

namespace Zenthra.Systems.Heroes;

/// <summary>The other tables a hero or pet row points into: skins, bullets (with elements and tips bags) and pets.</summary>
public sealed class HeroTableLinks
{
    public HeroTableLinks(SkinConfigRoot? skins, BulletConfigRoot? bullets, PetConfigRoot? pets)
    {
        this.skins = skins;
        this.bullets = bullets;
        this.pets = pets;
    }

    public SkinConfigRoot? skins { get; }
    public BulletConfigRoot? bullets { get; }
    public PetConfigRoot? pets { get; }

    /// <summary>The tables loaded so far by their module handlers; all three load before the hero and pet tables.</summary>
    public static HeroTableLinks fromHandlers() =>
        new(
            SkinDataHandler.Instance.configRoot,
            BulletDataHandler.Instance.configRoot,
            PetDataHandler.Instance.configRoot
        );

    public SkinConfig? skin(int id) =>
        skins != null && skins.Config.TryGetValue(id, out SkinConfig? row) ? row : null;

    public BulletConfig? bullet(int id) =>
        bullets != null && bullets.Config.TryGetValue(id, out BulletConfig? row) ? row : null;

    public ElementConfig? element(int id) =>
        bullets != null && bullets.Element.TryGetValue(id, out ElementConfig? row) ? row : null;

    public TipsBagConfig? tipsBag(int id) =>
        bullets != null && bullets.TipsBag.TryGetValue(id, out TipsBagConfig? row) ? row : null;

    public PetConfig? pet(int id) => pets?.getConfig(id);
}
