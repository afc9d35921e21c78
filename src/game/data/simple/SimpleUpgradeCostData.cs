using Zenthra.Data.Records;

namespace Zenthra.Data.Simple;

/// <summary>The state of an upgrade's cost; it keeps nothing beyond its id.</summary>
public sealed class SimpleUpgradeCostData : UnitSimpleData<SimpleUpgradeCostConfig> { }
