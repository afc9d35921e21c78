using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Modes.Adventures;

/// <summary>The module "adventure": the encounter pools and where the player's draws from them stand.</summary>
public sealed class AdventureDataHandler
    : SimpleProtoBufDataHandler<AdventureConfigRoot, AdventureDataRoot, AdventureDataHandler>
{
    public override string module => EduModule.Adventure;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;

    protected override void OnConfigRootLoaded(AdventureConfigRoot root) => root.reload();
}
