using Zenthra.Data.Records;

namespace Zenthra.Data.Simple;

/// <summary>The root over the upgrade table; it loads no upgrades of its own.</summary>
public sealed class SimpleUpgradeDataRoot : UnitSimpleData<SimpleUpgradeConfigRoot> { }
