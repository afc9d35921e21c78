using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.MainScreen;

/// <summary>The battle background table, bg.bytes; it has no saved state.</summary>
public sealed class BgDataHandler : SimpleProtoBufConfigHandler<BgConfigRoot, BgDataHandler>
{
    public override string module => EduModule.Bg;
}
