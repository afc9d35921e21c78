using System.Globalization;

namespace Zenthra.Battle.Foes;

// The state class a foe enters for a role, as its category names it per stage and per attack.
public sealed partial class FoeConfig
{
    public string getStateType(int stage, string key, string defaultStateType, string? otherKey)
    {
        var map = basic.categoryConfig?.State;
        if (map == null || map.Count == 0)
            return defaultStateType;
        bool hasOther = !string.IsNullOrEmpty(otherKey);
        if (stage >= 2)
        {
            string staged = string.Format(
                CultureInfo.InvariantCulture,
                "stage{0}{1}",
                stage,
                hasOther ? otherKey : key
            );
            if (map.TryGetValue(staged, out string? byStage))
                return byStage;
        }
        if (hasOther && map.TryGetValue(otherKey!, out string? byOther))
            return byOther;
        return map.TryGetValue(key, out string? byRole) ? byRole : defaultStateType;
    }
}
