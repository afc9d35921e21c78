/*
 * Connects the tutorial guides to the save cache. startGuide adds four handlers to each guide in
 * the data root, and each handler ends in saveGuide, which queues the guide module through
 * addCacheData.
 */
using Zenthra.Systems.Guide;

namespace Zenthra.Data;

// The guides' run counts are saved whenever a guide starts, completes, ends or is reset.
public sealed partial class EducationData
{
    public GuideDataRoot? guideDataRoot => GuideDataHandler.Instance.dataRoot;

    private partial void startGuide()
    {
        // Without a data root nothing is subscribed. Handlers are added without removing earlier
        // ones, so a second start needs a stop before it, or each event would save twice.
        if (guideDataRoot is not { } root)
            return;
        foreach (GuideData guide in root.dataList)
        {
            guide.triggerGuideAction += triggerGuideAction;
            guide.stepCompleteGuideAction += stepCompleteGuideAction;
            guide.stepEndGuideAction += stepEndGuideAction;
            guide.resetGuideAction += resetGuideAction;
        }
    }

    private partial void stopGuide()
    {
        if (guideDataRoot is not { } root)
            return;
        // Mirrors startGuide: an event added there must be removed here too, or the guide would
        // keep calling this object.
        foreach (GuideData guide in root.dataList)
        {
            guide.triggerGuideAction -= triggerGuideAction;
            guide.stepCompleteGuideAction -= stepCompleteGuideAction;
            guide.stepEndGuideAction -= stepEndGuideAction;
            guide.resetGuideAction -= resetGuideAction;
        }
    }

    public void triggerGuideAction(GuideData guide) => saveGuide();

    public void stepCompleteGuideAction(GuideData guide) => saveGuide();

    public void stepEndGuideAction(GuideData guide) => saveGuide();

    public void resetGuideAction(GuideData guide) => saveGuide();

    public void saveGuide() => addCacheData(Names.EduModule.Guide);
}
