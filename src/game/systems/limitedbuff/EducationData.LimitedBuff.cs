using Zenthra.Data.Names;
using Zenthra.Systems.LimitedBuff;

namespace Zenthra.Data;

public sealed partial class EducationData
{
    // The limited buffs follow their windows and unlocks at every test, so there is nothing to set up or let go of.
    public void startLimitedBuff() { }

    public void stopLimitedBuff() { }

    public LimitedBuffDataRoot? limitedBuffDataRoot => LimitedBuffDataHandler.Instance.dataRoot;

    public void saveLimitedBuff() => addCacheData(EduModule.LimitedBuff);

    /// <summary>The battle offers the automatic book choice while this holds.</summary>
    public bool isAutoModeInForce => limitedBuffDataRoot?.autoModeDate?.inForce == true;
}
