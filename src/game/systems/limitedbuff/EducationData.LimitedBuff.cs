using Zenthra.Data.Names;
using Zenthra.Systems.LimitedBuff;

namespace Zenthra.Data;

// The limited buffs follow their windows and unlocks at every test; nothing to start or stop.
public sealed partial class EducationData
{
    public LimitedBuffDataRoot? limitedBuffDataRoot => LimitedBuffDataHandler.Instance.dataRoot;

    public void saveLimitedBuff() => addCacheData(EduModule.LimitedBuff);

    /// <summary>The battle offers the automatic book choice while this holds.</summary>
    public bool isAutoModeInForce => limitedBuffDataRoot?.autoModeDate?.inForce == true;
}
