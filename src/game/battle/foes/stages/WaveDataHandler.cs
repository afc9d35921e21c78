using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>The wave table, wave.json; the group table loads before it.</summary>
public sealed class WaveDataHandler : SimpleConfigHandler<WaveConfigRoot, WaveDataHandler>
{
    public const string Module = "wave";

    public override string module => Module;
}
