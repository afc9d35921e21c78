using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.AdventureUI;

// The reward panel of an encounter: the items the chosen answer brings.
public partial class AdventureGetNode
{
    public EducationNode? mainNode { get; set; }
    public AdventureDialogueConfig? config { get; private set; }
    public SimpleRewardListConfig reward { get; } = new();

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = renderItem;
    }

    /// <summary>Shows the items of the chosen answer; answers never bring skins.</summary>
    public void reload(AdventureDialogueConfig dialogue, SimpleRewardListConfig items)
    {
        config = dialogue;
        foreach (SimpleRewardConfig item in items)
            reward.add(item);
        page.SelectedPage = "other";
        rewardList.NumItems = reward.count;
    }

    private void renderItem(int index, UIObject item)
    {
        if (item is AdventureRewardItemNode tile && index < reward.count)
            tile.itemNode.reload(reward[index]);
    }
}
