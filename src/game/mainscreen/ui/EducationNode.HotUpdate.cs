using Zenthra.Data;

namespace Zenthra.UI.EducationUI;

// Modules delivered by hot update put their own parts on the main screen while it lives.
public partial class EducationNode
{
    private void startHotUpdate()
    {
        foreach (IEduModuleData data in mainData.hotUpdateDatas.Values)
            data.createEducationNode();
    }

    private void stopHotUpdate()
    {
        foreach (IEduModuleData data in mainData.hotUpdateDatas.Values)
            data.destroyEducationNode();
    }
}
