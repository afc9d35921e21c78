/*
 * Fills the cell from one cost entry and the player's data in a single call, which has to be
 * repeated when the held amount changes, as nothing here listens for it.
 */
using System.Linq;
using Zenthra.Data;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.UI.EquipmentUI;

/// <summary>One cost of the next level: held over needed, the held amount red while short.</summary>
public partial class EquipmentMaterialCellNode
{
    private const double ShortNumberCut = 999;
    private const string ShortColor = "#ee441d";

    public EducationData? mainData { get; private set; }
    public SimpleRewardConfig? cost { get; private set; }

    public void reload(EducationData data, SimpleRewardConfig entry)
    {
        mainData = data;
        cost = entry;
        // Other reward types leave the icon, text and page as they were.
        if (entry.rewardType != SimpleRewardType.Resource)
            return;
        resourceIcon.Url = Resource.getResourceIcon(entry.rewardId);
        string owned = ObjectConvert.toMPString(data.resourceCount(entry.rewardId), ShortNumberCut);
        // Judged on the real amounts, not the shortened texts, so two equal-looking numbers can
        // still show red.
        if (!data.checkResourceEnough(entry.rewardId, entry.count, false))
            owned = StringConvert.colorString(owned, ShortColor);
        countLabel.Text = owned + "/" + ObjectConvert.toMPString(entry.count, ShortNumberCut);
        type.SelectedPage = Resource.ScrollResourceIds.Contains(entry.rewardId) ? "scroll" : "gold";
    }
}
