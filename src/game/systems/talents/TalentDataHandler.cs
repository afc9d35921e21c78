using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.Talents;

/// <summary>The talent table, talent.bytes, and the saved talents and draw state, also carried in the cloud pack.</summary>
public sealed class TalentDataHandler
    : SimpleProtoBufDataHandler<TalentConfigRoot, TalentDataRoot, TalentDataHandler>
{
    public override string module => EduModule.Talent;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
