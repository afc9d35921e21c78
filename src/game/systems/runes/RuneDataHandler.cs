using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Runes;

/// <summary>The rune table, rune.bytes, and the saved runes, slots and chest, also carried in the cloud pack.</summary>
public sealed class RuneDataHandler
    : SimpleProtoBufDataHandler<RuneConfigRoot, RuneDataRoot, RuneDataHandler>
{
    public override string module => EduModule.Rune;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
