using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>The unit effect table, unitEffect.bytes: named sets of attachment overrides.</summary>
public sealed class UnitEffectDataHandler
    : SimpleProtoBufConfigHandler<UnitEffectConfigRoot, UnitEffectDataHandler>
{
    public override string module => "unitEffect";

    /// <summary>The overrides of that name; the key is not used.</summary>
    public SpineConfig? getEffectConfig(string name, string? key) =>
        configRoot != null && configRoot.Config.TryGetValue(name, out SpineConfig? row)
            ? row
            : null;
}
