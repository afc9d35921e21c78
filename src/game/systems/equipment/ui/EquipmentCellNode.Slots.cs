using System.Numerics;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment.UI;

namespace Zenthra.UI.EducationUI;

// What the merge windows need of a gear cell beyond showing a piece: an empty slot, and the slide of a piece
// that has just been put in.
public partial class EquipmentCellNode
{
    private const float SelectSlideSeconds = 0.26666668f;

    /// <summary>An empty material slot: no piece, no picture.</summary>
    public void reloadEmpty()
    {
        leavePiece();
        type.SelectedPage = "equipment";
        iconNode.iconLoader.Url = "";
    }

    /// <summary>Jumps to a point and slides back to its own place, on real time.</summary>
    public void playSelectEquipmentAnime(float x, float y)
    {
        Tweens.Kill(this, true);
        var home = new Vector2(X, Y);
        SetPosition(x, y);
        Tweens
            .To(() => new Vector2(X, Y), v => SetPosition(v.X, v.Y), home, SelectSlideSeconds)
            .SetUnscaled()
            .SetTarget(this);
    }
}

/// <summary>A cell of the merge list.</summary>
public partial class EquipmentCellNode1 : IMergeListCell
{
    UIController IMergeListCell.status => status;
    UIController IMergeListCell.redPointStatus => redPointStatus;
    UIController IMergeListCell.isEquiped => isEquiped;
}
