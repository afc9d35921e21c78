using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>The rule row of the drop-rate window.</summary>
public partial class StoreChestRateTextCellNode
{
    public EducationNode? mainNode { get; private set; }
    public StoreChestRateObject? obj { get; private set; }

    public void reload(EducationNode? node, StoreChestRateObject o)
    {
        mainNode = node;
        obj = o;
        titleLabel.Text = o.name;
        textLabel.Text = o.text;
    }
}
