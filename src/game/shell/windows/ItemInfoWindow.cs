/*
 * Fills an information window either from a reward config or from a resource number, depending on
 * the constructor used. OnInit selects the page, then calls showReward and showResource, and the
 * one whose input was not given returns at once. The detail node supplies the description in both
 * cases. Dispose unhooks the close button and releases the UI package.
 */
using Zenthra.Data.Catalogue;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

/// <summary>Explains an item: its picture and name on top, then what it is for.</summary>
public sealed class ItemInfoWindow : PopupWindow<ItemInfoMainNode>
{
    private BaseUISource? _uiSource = new("CommonUI");

    public ItemInfoWindow()
    {
        AddUISource(_uiSource);
        PackageName = "CommonUI";
        ResourceName = "ItemInfoMainNode";
    }

    public ItemInfoWindow(SimpleRewardConfig cfg)
        : this() => this.cfg = cfg;

    public ItemInfoWindow(int resourceType)
        : this() => this.resourceType = resourceType;

    public ItemInfoNode? viewNode { get; private set; }
    public SimpleRewardConfig? cfg { get; }
    /// <summary>
    /// Read only in OnInit, so set it before the window is set up; a later change has no effect.
    /// </summary>
    public string windowShowType { get; set; } = ItemInfoWindowShowType.node;
    /// <summary>
    /// -1 means no resource was given; 0 counts as a real type.
    /// </summary>
    public int resourceType { get; } = -1;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode?.adapterNode.mainNode;
        if (viewNode == null)
            return;
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        viewNode.itemNode.Touchable = false;
        viewNode.showType.SelectedPage = windowShowType;
        showReward(viewNode);
        if (windowShowType == ItemInfoWindowShowType.node)
            showResource(viewNode);
    }

    private void showReward(ItemInfoNode view)
    {
        if (cfg == null)
            return;
        // On the node page the item widget draws the reward. On the other page the picture is set
        // only for a chest whose config and category are both found; otherwise the loader keeps
        // what it had.
        if (windowShowType == ItemInfoWindowShowType.node)
            view.itemNode.reload(cfg);
        else if (
            cfg.rewardType == SimpleRewardType.Chest
            && ChestDataHandler.Instance.configRoot?.getConfig(cfg.rewardId)?.category
                is { } category
        )
            view.loader.Url = category.icon;
        view.bgLabel.Text = LocalizedUtils.Format("物品详情");
        view.detailNode.reload(educationNode, cfg);
        // The name is read back from the detail node, so its reload has to come first.
        view.nameLabel.Text = view.detailNode.objName;
    }

    private void showResource(ItemInfoNode view)
    {
        if (resourceType == -1)
            return;
        view.bgLabel.Text = LocalizedUtils.Format("物品详情");
        // An unknown resource type leaves the item widget as it was, but the details are still
        // loaded.
        if (ObjectDataHandler.Instance.GetObjectConfig("resource", resourceType) is { } entry)
            view.itemNode.reloadObject(entry);
        view.detailNode.reload(educationNode, resourceType);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The view is null when the window goes before OnInit has found it.
        viewNode?.closeButton.OnClick.Remove(CloseBtnEvent);
        _uiSource?.RemovePackage();
        _uiSource = null;
        base.Dispose();
    }
}
