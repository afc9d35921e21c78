using Google.Protobuf.Collections;

namespace Zenthra.Data;

/// <summary>The upgrade table by upgrade id.</summary>
public sealed partial class SimpleUpgradeConfigRoot
{
    public MapField<int, SimpleUpgradeConfig> config => Config;
}
