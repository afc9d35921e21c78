using System.Globalization;
using System.Linq;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>One of the hero's six equipment slots.</summary>
public partial class HeroEquipSlotNode
{
    public const string LevelFormat = "Lv.{0}";

    public EducationNode? mainNode { get; private set; }
    public bool isSelf { get; private set; }

    private EducationData? mainData => mainNode?.mainData;

    public void reload(EducationNode node)
    {
        mainNode = node;
        node.mainData.changeResourceEvent -= changeResourceEvent;
        node.mainData.changeResourceEvent += changeResourceEvent;
    }

    public void reloadNoEquip()
    {
        status.SelectedPage = "NO";
        upgradeStatus.SelectedPage = "NO";
        clearPiece();
    }

    /// <summary>Shows a given level in place of the player's; -1 gives none.</summary>
    public void showLevel(int level)
    {
        if (level != -1)
            levelLabel.Text = string.Format(
                CultureInfo.InvariantCulture,
                LocalizedUtils.StringForKey(LevelFormat),
                level
            );
    }

    // Gold and the six scrolls pay for levels, so only they can change the upgrade mark.
    private void changeResourceEvent(int resourceId)
    {
        if (resourceId == Resource.Gold || Resource.ScrollResourceIds.Contains(resourceId))
            reloadWeapon();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (mainData != null)
            mainData.changeResourceEvent -= changeResourceEvent;
        mainNode = null;
        base.Dispose();
    }

    /// <summary>Refreshes the level and the upgrade mark of the player's own worn piece.</summary>
    public void reloadWeapon() => reloadWornPiece();

    // The equipment system supplies the piece itself: reloadWeaponData, the level of the worn piece and whether
    // its next level is affordable.
    partial void reloadWornPiece();

    partial void clearPiece();
}
