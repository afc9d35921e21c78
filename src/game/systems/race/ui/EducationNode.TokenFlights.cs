using SkiaSharp;
using Zenthra.Data.Catalogue;

namespace Zenthra.UI.EducationUI;

// A burst of a catalogue item's icons from one point of the screen to another, for gains that have no counter.
public partial class EducationNode
{
    /// <summary>Flies count icons of the item from around start (within radius) to target, one every interval seconds.</summary>
    public void runOtherObjCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        string rewardKey,
        float interval,
        int count,
        float radius
    )
    {
        if (count < 1 || ObjectDataHandler.Instance.GetObjectConfig(rewardKey) is not { } item)
            return;
        string url = item.FullUrl is { Length: > 0 } full ? full : item.ShowUrl;
        playBurst(url, new Burst(start, target, interval, count, radius, null, null, null));
    }
}
