using Zenthra.MainScreen;

namespace Zenthra.UI.EducationUI;

/// <summary>A row of the hero page's equipment list: one cell.</summary>
public partial class EquipmentCellNode2
{
    public void reload(EducationNode node, int scrollId) => equipNode.reload(node, scrollId);
}
