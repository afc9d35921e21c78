using System.Numerics;
using Zenthra.Data;
using Zenthra.Engine.Tweening;
using Zenthra.Systems.Equipment;

namespace Zenthra.UI.EducationUI;

// The piece form of the gear cell: its picture, quality, category and super marks, and, when asked, the badge that
// tells whether the piece would fill an empty slot or beat the worn one.
public partial class EquipmentCellNode
{
    private const float SelectSlideSeconds = 0.26666668f;

    /// <summary>The piece shown; none empties the cell.</summary>
    public EquipmentIns? equipmentInstance { get; private set; }

    private EducationData? _levelSource;

    public void reload(EducationNode node, EquipmentIns? piece, bool showRedDot)
    {
        leavePiece();
        mainNode = node;
        equipmentInstance = piece;
        this.showRedDot = showRedDot;
        resourceId = NoResource;
        type.SelectedPage = "equipment";
        if (piece == null)
        {
            iconNode.iconLoader.Url = "";
            return;
        }
        iconNode.iconLoader.Url = piece.config.url;
        quality.SelectedIndex = piece.quality - 1;
        category.SelectedIndex = piece.config.category - 1;
        isSuper.SelectedIndex = piece.isSuper ? 1 : 0;
        _levelSource = node.mainData;
        _levelSource.upgradeEquipmentCategoryEvent += onCategoryLevelUp;
        updateRedDot();
        reloadWeapon();
    }

    public void reloadWeapon()
    {
        if (equipmentInstance != null)
            iconNode.grayStatus.SelectedIndex = 0;
    }

    /// <summary>The badge, only where asked for: replace a weaker worn piece, or fill an empty slot.</summary>
    public void updateRedDot()
    {
        if (!showRedDot || equipmentInstance == null)
            return;
        redPointStatus.SelectedPage = equipmentInstance.equipType switch
        {
            EquipmentInsEquipType.Replace => "replacePoint",
            EquipmentInsEquipType.Equip => "redPoint",
            _ => "none",
        };
    }

    /// <summary>Jumps to a point and slides back to its own place.</summary>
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

    private void onCategoryLevelUp(int levelled) => reloadWeapon();

    partial void leavePiece()
    {
        if (_levelSource != null)
            _levelSource.upgradeEquipmentCategoryEvent -= onCategoryLevelUp;
        _levelSource = null;
        equipmentInstance = null;
    }
}
