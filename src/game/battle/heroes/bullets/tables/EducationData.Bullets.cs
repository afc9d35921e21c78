using Zenthra.Battle.Heroes;
using Zenthra.MainScreen;

namespace Zenthra.Data;

// The battle's shared tables: bullets (with trajectories, melee, elements and tips bags), battle properties
// and backgrounds. Each is read-only once loaded.
public sealed partial class EducationData
{
    public BulletConfigRoot bulletConfigRoot => BulletDataHandler.Instance.configRoot!;

    public BattlePropertyConfigRoot battlePropertyConfigRoot =>
        BattlePropertyDataHandler.Instance.configRoot!;

    /// <summary>The background table (its name is historical: it has nothing to do with the battle pass).</summary>
    public BgConfigRoot? bpConfigRoot => BgDataHandler.Instance.configRoot;
}
