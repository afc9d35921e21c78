using Zenthra.Data.Roots;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>The wave table, rows by id.</summary>
public sealed class WaveConfigRoot : SimpleConfigRoot<WaveConfig> { }
