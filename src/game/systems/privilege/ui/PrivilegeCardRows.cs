using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.PrivilegeCardUI;

/// <summary>What every card row draws alike: its daily rewards and the lines of what it gives.</summary>
public static class PrivilegeCardRows
{
    public const string FreeOfflinePage = "freeOfflineCard";

    public static void drawReward(
        EducationNode? node,
        PrivilegeCardData? card,
        int index,
        UIObject obj
    )
    {
        if (obj is PrivilegeCardRewardItemNode item && card != null)
            item.rewardItemNode.reload(node, card.config.dailyReward[index]);
    }

    /// <summary>A line grows to its text; its mark takes the card's colour.</summary>
    public static void drawDesc(PrivilegeCardData? card, string page, int index, UIObject obj)
    {
        if (obj is not PrivilegeCardDescCellNode line || card == null)
            return;
        line.contentLable.Text = LocalizedUtils.Format(card.config.desc[index]);
        line.SetSize(line.Width, line.contentLable.Height);
        line.type.SelectedPage = page;
    }

    public static void fill(UIList list, int count)
    {
        list.NumItems = 0;
        list.NumItems = count;
    }
}
