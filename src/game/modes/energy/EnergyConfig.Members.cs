using Zenthra.Foundation.Records;

namespace Zenthra.Modes;

/// <summary>One energy kind: its counter and its top-ups.</summary>
public sealed partial class EnergyConfig : IConfigRow
{
    public int id => Id;

    /// <summary>The counter and its regeneration; an empty one when the row has none.</summary>
    public EnergyBasicConfig basic => Basic ?? (Basic = new EnergyBasicConfig());

    /// <summary>The ad and gem top-ups; an empty one when the row has none.</summary>
    public EnergyAddConfig add => Add ?? (Add = new EnergyAddConfig());
}
