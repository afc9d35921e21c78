using Zenthra.Battle.Foes;

namespace Zenthra.Data;

// The foe and unit visual tables as the game state offers them.
public sealed partial class EducationData
{
    public UnitEffectConfigRoot? unitEffectConfigRoot => UnitEffectDataHandler.Instance.configRoot;
}
