/*
 * Draws one card of a pick-one choice: reload binds the cell to its card and clears the shade, and
 * refreshNode sets the shade again from the current selection.
 */
using Zenthra.Data;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>One card to choose: framed when chosen, shaded while another one is.</summary>
public partial class CardCellNode
{
    public EducationNode? mainNode { get; private set; }
    public CardCellObj? cardCellObj { get; private set; }
    public RedDotObject? redDotObject { get; set; }
    public string? redDotKey;

    public EducationData? mainData => mainNode?.mainData;

    public void reload(EducationNode? node, CardCellObj obj)
    {
        mainNode = node;
        cardCellObj = obj;
        cardNode.reload(node, mainData?.cardSeasonDataRoot?.currData, obj.cardConfig);
        cardNode.status.SelectedPage = "one";
        cardNode.isNew.SelectedIndex = 0;
        isMasked.SelectedIndex = 0;
    }

    /// <summary>
    /// With nothing selected no cell is shaded; once a card is selected, the others are and the
    /// selected one stays clear.
    /// </summary>
    public void refreshNode(bool hasSelectedNode, bool isSelfSelected) =>
        isMasked.SelectedIndex = hasSelectedNode && !isSelfSelected ? 1 : 0;
}
