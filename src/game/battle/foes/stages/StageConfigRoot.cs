using Zenthra.Data.Roots;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>The stage table, rows by id.</summary>
public sealed class StageConfigRoot : SimpleConfigRoot<StageConfig> { }
