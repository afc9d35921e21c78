using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Rules;

namespace Zenthra.Battle.Heroes;

/// <summary>One pick-up bag that the hero's hits drop, and the effect it starts when collected.</summary>
public sealed partial class TipsBagConfig
{
    public int id => Id;
    public string name => Name;

    /// <summary>The effect skill's class: the stored name, or "TipsBagSkill" and the id when it is empty.</summary>
    public string className =>
        ClassName.Length > 0
            ? ClassName
            : "TipsBagSkill" + Id.ToString(CultureInfo.InvariantCulture);

    public float duration => Duration;
    public float mul => Mul;
    public int count => Count;
    public int count1 => Count1;
    public float rate => Rate;
    public float rate1 => Rate1;
    public float attackRate => AttackRate;
    public int bulletId => BulletId;
    public IList<int> petId => PetId;
    public string elementAnime => ElementAnime;
    public int animeIndex => AnimeIndex;
    public float effectTime => EffectTime;

    /// <summary>The bag kind's code from its stored name; 0 for a name the kinds do not know.</summary>
    public int type { get; private set; }

    /// <summary>The bullet row the effect fires, or null.</summary>
    public BulletConfig? bullet { get; private set; }

    public void reload(BulletConfigRoot root)
    {
        bullet = root.getConfig(BulletId);
        type = TipsBagType.Types.TryGetValue(Type, out int code) ? code : 0;
    }
}
