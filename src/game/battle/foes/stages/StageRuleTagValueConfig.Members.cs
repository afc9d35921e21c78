using System.Globalization;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Battle.Foes;

/// <summary>A tag's value, a number or a range, with the text that shows it to the player.</summary>
public sealed partial class StageRuleTagValueConfig
{
    /// <summary>The value's effective type: the file's, or a range when the file gives none.</summary>
    public string type { get; private set; } = StageRuleTagValueType.Range;

    public void reload() => type = string.IsNullOrEmpty(Type) ? StageRuleTagValueType.Range : Type;

    public string desc
    {
        get
        {
            if (!string.IsNullOrEmpty(Desc))
                return Desc;
            CultureInfo c = CultureInfo.InvariantCulture;
            if (type != StageRuleTagValueType.Range)
                return Value.ToString(c);
            if (Max == 0)
                return Min < 1 ? string.Format(c, "{0:F2}+", Min) : string.Format(c, "{0}+", Min);
            if (Min == Max)
                return Max < 1 ? string.Format(c, "{0:F2}", Min) : string.Format(c, "{0}", Min);
            return Max < 1
                ? string.Format(c, "{0:F2}-{1:F2}", Min, Max)
                : string.Format(c, "{0}-{1}", Min, Max);
        }
    }
}
