using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

/// <summary>The picture of a piece in the frame of its quality.</summary>
public partial class WeaponIconNode
{
    private const int FrameCount = 6;

    public void reloadByInstance(EquipmentIns piece)
    {
        iconLoader.Url = piece.config.url;
        int frame = System.Math.Clamp(piece.quality, 1, FrameCount);
        bg.Url = ThemePieces.Prefix + "itemFrame" + frame.ToString(CultureInfo.InvariantCulture);
    }
}
