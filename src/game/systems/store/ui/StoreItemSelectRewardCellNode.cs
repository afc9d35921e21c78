using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A candidate's cell: the reward, ringed while it is the slot's pick.</summary>
public partial class StoreItemSelectRewardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public StoreItemSelectCellObject? obj { get; private set; }

    public void reload(EducationNode? node, StoreItemSelectCellObject o)
    {
        mainNode = node;
        obj = o;
        reward.reload(node, o.reward);
        reloadView();
    }

    public void reloadView() => isSelect.SelectedIndex = obj?.isSelect == true ? 0 : 1;
}
