using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The wave tag table, waveTag.bytes, and the player's wave likes and reviews, kept on this device only.</summary>
public sealed class WaveTagDataHandler
    : SimpleProtoBufDataHandler<WaveTagConfigRoot, WaveTagDataRoot, WaveTagDataHandler>
{
    public override string module => EduModule.WaveTag;
    public override HandleDataType handleDataType => HandleDataType.Clr;

    protected override void OnConfigRootLoaded(WaveTagConfigRoot root) => root.reload();
}
