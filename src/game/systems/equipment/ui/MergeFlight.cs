using System.Collections.Generic;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>
/// The pieces that fly together in a merge animation: a gear cell for each over the view, riding one bone of the
/// animation every frame, until the result takes their place.
/// </summary>
internal static class MergeFlight
{
    // A cell is placed by its corner: half a cell off its bone.
    private const float CellHalf = 50f;

    public static void launch(
        List<EquipmentCellNode1> cells,
        UIComponent view,
        IEnumerable<EquipmentIns> pieces
    )
    {
        cells.Clear();
        foreach (EquipmentIns piece in pieces)
        {
            var cell = (EquipmentCellNode1)
                UIPackage.CreateObject("EducationUI", "EquipmentCellNode1")!;
            cell.node.reload(EducationNode.Instance!, piece, false);
            cell.Visible = true;
            cell.Alpha = 1f;
            cell.SetPivot(0.5f, 0.5f, false);
            view.AddChild(cell);
            cells.Add(cell);
        }
    }

    /// <summary>Cell k takes the place and the scale of bone k; cells past the last bone stay where they are.</summary>
    public static void ride(
        List<EquipmentCellNode1> cells,
        UIComponent view,
        UIGraph graph,
        SkeletonRenderer sa,
        string[] bones
    )
    {
        for (int k = 0; k < cells.Count && k < bones.Length; k++)
        {
            SKPoint local = view.GlobalToLocal(SkeletonGraph.boneInRoot(graph, sa, bones[k], 1f));
            cells[k].SetPosition(local.X - CellHalf, local.Y - CellHalf);
            System.Numerics.Vector2 scale = sa.GetBoneWorldScale(bones[k]);
            cells[k].SetScale(scale.X, scale.Y);
        }
    }

    public static void land(List<EquipmentCellNode1> cells)
    {
        foreach (EquipmentCellNode1 cell in cells)
        {
            cell.Visible = false;
            cell.Dispose();
        }
        cells.Clear();
    }
}
