using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;

namespace Zenthra.Battle.Heroes;

/// <summary>The bullet table: bullet, trajectory, melee, element and tips-bag rows by id.</summary>
public sealed partial class BulletConfigRoot
    : ISimpleProtobufConfigRoot<BulletConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, BulletConfig> configs => Config;
    public IReadOnlyDictionary<int, LocusConfig> locus => Locus;
    public IReadOnlyDictionary<int, MeleeConfig> melee => Melee;
    public IReadOnlyDictionary<int, ElementConfig> element => Element;
    public IReadOnlyDictionary<int, TipsBagConfig> tipsBag => TipsBag;

    public BulletConfig? getConfig(int id) =>
        Config.TryGetValue(id, out BulletConfig? row) ? row : null;

    public LocusConfig? getLocus(int id) =>
        Locus.TryGetValue(id, out LocusConfig? row) ? row : null;

    public MeleeConfig? getMelee(int id) =>
        Melee.TryGetValue(id, out MeleeConfig? row) ? row : null;

    public ElementConfig? getElement(int id) =>
        Element.TryGetValue(id, out ElementConfig? row) ? row : null;

    public TipsBagConfig? getTipsBag(int id) =>
        TipsBag.TryGetValue(id, out TipsBagConfig? row) ? row : null;

    /// <summary>
    /// Links the rows after parsing. Bullet rows go first; element rows are shared, so the element rows' own
    /// bullet links made last are seen through the bullet rows' element lists too.
    /// </summary>
    public void reload()
    {
        foreach (BulletConfig row in Config.Values)
            row.reload(this);
        foreach (TipsBagConfig row in TipsBag.Values)
            row.reload(this);
        foreach (ElementConfig row in Element.Values)
            row.reload(this);
    }
}
