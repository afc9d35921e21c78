using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Heroes;

/// <summary>The hero table, hero.bytes, and the saved hero state, also carried in the cloud pack.</summary>
public sealed class HeroDataHandler
    : SimpleProtoBufDataHandler<HeroConfigRoot, HeroDataRoot, HeroDataHandler>
{
    public override string module => EduModule.Hero;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
