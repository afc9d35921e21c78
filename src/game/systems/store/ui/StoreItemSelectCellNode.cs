using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>A pick slot's cell: its pick or an empty frame, raised while it is edited.</summary>
public partial class StoreItemSelectCellNode
{
    public EducationNode? mainNode { get; private set; }
    public StoreItemSelectObject? obj { get; private set; }

    public void reload(EducationNode? node, StoreItemSelectObject o)
    {
        mainNode = node;
        obj = o;
        reloadView();
    }

    public void reloadView()
    {
        if (obj is not { } slot)
            return;
        hasItem.SelectedIndex = slot.hasPick ? 1 : 0;
        isSelect.SelectedIndex = slot.isSelect ? 1 : 0;
        if (slot.picked is { } pick)
            reward.reload(mainNode, pick.reward);
    }
}
