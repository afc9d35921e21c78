using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Shell.Windows;

// A window that spends or pays a resource shows that resource's counter over itself, where the main screen's (or
// the window beneath's) counter of it stands, so the player sees the amount change while the window is up.
public partial class PopupWindow<T>
{
    /// <summary>The reward kinds of the counters to show (1 a resource, 4 an energy kind), index for index with the ids.</summary>
    public virtual IReadOnlyList<int>? showRewardTypes => null;

    /// <summary>The resource or energy ids of the counters to show; none shows none.</summary>
    public virtual IReadOnlyList<int>? showRewardIds => null;

    /// <summary>Added to the counters' places, for windows whose own frame covers the counters they copy.</summary>
    public SKPoint topNodeShift { get; set; }

    private void createResourceNodes()
    {
        IReadOnlyList<int>? ids = showRewardIds;
        IReadOnlyList<int>? types = showRewardTypes;
        if (ids == null || types == null || UIRoot.Instance is not { } root)
            return;
        EducationNode? main = EducationNode.Instance;
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            int type = i < types.Count ? types[i] : 0;
            UIComponent? counter = makeCounter(main, type, id);
            if (counter == null)
                continue;
            counter.SetPivot(0.5f, 0.5f);
            root.AddChild(counter);
            UIObject? target = (
                PopupManager.Instance.getSecondWindow() as ITopNode
            )?.getResourceTargetNode(type, id) ?? main?.getResourceTargetNode(type, id);
            placeCounter(root, counter, target);
            counter.Alpha = 0f;
            resourceNodes.Add(counter);
        }
    }

    // Counters follow the main screen's amounts, so without a main screen there is nothing to show.
    private static UIComponent? makeCounter(EducationNode? main, int type, int id)
    {
        if (main == null)
            return null;
        switch (type)
        {
            case SimpleRewardType.Resource:
                ResourceBtn resource = ResourceBtn.CreateInstance();
                resource.reload(main, id);
                return resource;
            case SimpleRewardType.Energy:
                EnergyBtn energy = EnergyBtn.CreateInstance();
                energy.reload(main, id, true);
                return energy;
            default:
                return null;
        }
    }

    private void placeCounter(UIRoot root, UIComponent counter, UIObject? target)
    {
        if (target == null)
        {
            float innerWidth = mainNode1?.Width ?? 0f;
            float innerHeight = mainNode1?.Height ?? 0f;
            counter.SetPosition(
                root.Width / 2f + innerWidth / 2f - counter.Width,
                root.Height / 2f - innerHeight / 2f - counter.Height
            );
            return;
        }
        // Corner on corner, whatever pivot the target keeps: the counter covers the one it copies.
        SKPoint at = root.GlobalToLocal(target.LocalToGlobal(0f, 0f));
        counter.SetPosition(at.X + topNodeShift.X, at.Y + topNodeShift.Y);
        counter.SetScale(target.ScaleX, target.ScaleY);
    }
}
