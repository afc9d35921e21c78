using Zenthra.Foundation.Convert;
using Zenthra.MainScreen;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>A cell of gear: one equipment piece, or one kind of scroll with the amount held.</summary>
public partial class EquipmentCellNode
{
    public const int NoResource = -1;
    private const double CountCut = 999;

    public EducationNode? mainNode { get; private set; }

    /// <summary>The scroll shown; <see cref="NoResource"/> while the cell shows a piece.</summary>
    public int resourceId { get; private set; } = NoResource;

    public bool showRedDot { get; private set; }

    /// <summary>The scroll form: its picture and the amount held, as it stands now.</summary>
    public void reload(EducationNode node, int scrollId)
    {
        leavePiece();
        mainNode = node;
        resourceId = scrollId;
        showRedDot = false;
        redPointStatus.SelectedPage = "none";
        type.SelectedPage = "scroll";
        countLabel.Text = ObjectConvert.toMPString(node.mainData.resourceCount(scrollId), CountCut);
        iconLoader.Url = Resource.getResourceIcon(scrollId);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        leavePiece();
        mainNode = null;
        base.Dispose();
    }

    // The equipment system supplies the piece form; leaving it drops the piece's red-dot key and its
    // category level-up handler.
    partial void leavePiece();
}
