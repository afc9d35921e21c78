namespace Zenthra.UI.CommonUI;

/// <summary>An equipment piece as the content of an item widget; each reuse starts from a bare icon.</summary>
public partial class WeaponItemNode : IItemContentNode
{
    public void reset()
    {
        weaponNode.hideNameLabel.SelectedIndex = 0;
        weaponNode.hideLevelLabel.SelectedIndex = 0;
        weaponNode.starListType.SelectedPage = "normal";
        countLabel.Visible = false;
        weaponNode.iconNode.Url = "";
    }
}
