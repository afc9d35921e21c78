using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>The shop page: a row of tabs over one page of modules a tab.</summary>
public partial class StoreNode
{
    public const int MaxShownTabId = 99;
    public const string LockedText = "暂未解锁";

    private StoreTabBtn? _curTabBtn;

    public EducationNode? educationNode { get; private set; }

    public Dictionary<StoreTabData, StoreTabBtn> tabBtns { get; } = new();

    public List<StoreTabData> tabDataList { get; } = new();

    public StoreTabBtn? curTabBtn => _curTabBtn;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        tabList.ItemRenderer = renderTab;
        tabList.OnClickItem.Add(onClickTabItem);
        list.ItemProvider = pageUrl;
        list.ItemRenderer = renderPage;
    }

    /// <summary>Binds the panel to the main screen and shows the tabs of the shop, ids above 99 left out.</summary>
    public void reload(EducationNode node)
    {
        educationNode = node;
        tabDataList.Clear();
        tabBtns.Clear();
        if (node.mainData.storeDataRoot is { } root)
        {
            foreach (StoreTabData tab in root.tabList)
            {
                if (tab.id <= MaxShownTabId)
                    tabDataList.Add(tab);
            }
        }
        tabList.NumItems = 0;
        tabList.NumItems = tabDataList.Count;
        centreTabs();
        list.NumItems = tabDataList.Count;
        reloadTab();
    }

    private float _tabRowWidth;

    // A shop of few tabs shows them in the middle of the row, not crowded to its left.
    private void centreTabs()
    {
        if (_tabRowWidth <= 0f)
            _tabRowWidth = tabList.Width;
        float centre = tabList.X + tabList.Width * 0.5f;
        tabList.ResizeToFit(tabDataList.Count);
        if (tabList.Width > _tabRowWidth)
            tabList.SetSize(_tabRowWidth, tabList.Height);
        tabList.X = centre - tabList.Width * 0.5f;
    }

    /// <summary>Opens the first open tab with a red dot, else the first open tab.</summary>
    public void reloadTab()
    {
        StoreTabBtn? first = null;
        foreach (StoreTabData tab in tabDataList)
        {
            if (!tabBtns.TryGetValue(tab, out StoreTabBtn? btn) || !btn.isUnlock)
                continue;
            first ??= btn;
            if (btn.redPointStatus.SelectedPage != "none")
            {
                first = btn;
                break;
            }
        }
        if (first == null)
            return;
        first.Selected = true;
        changeTab(first);
    }

    public void changeTab(StoreTabData tabData)
    {
        if (tabBtns.TryGetValue(tabData, out StoreTabBtn? btn))
            changeTab(btn);
    }

    // Only the chosen tab's page is shown; the others fold away behind it.
    public void changeTab(StoreTabBtn button)
    {
        _curTabBtn = button;
        foreach (StoreTabBtn btn in tabBtns.Values)
            btn.Selected = btn == button;
        page.SelectedIndex = button.index;
        for (int i = 0; i < list.NumChildren; i++)
        {
            UIObject? child = list.GetChildAt(i);
            if (child != null)
                child.Visible = i == button.index;
        }
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is StorePageNode pageNode && pageNode.tabData == button.tabData)
                pageNode.reloadRedPoint();
        }
    }

    private void onClickTabItem(UIEventContext context)
    {
        if (context.Data is StoreTabBtn button)
            onClickTab(button);
    }

    /// <summary>An open tab is shown; a shut one says so and the chosen tab stays chosen.</summary>
    public void onClickTab(StoreTabBtn button)
    {
        if (button.isUnlock)
        {
            changeTab(button);
            return;
        }
        educationNode?.showNotice(LocalizedUtils.StringForKey(LockedText));
        button.Selected = false;
        if (_curTabBtn != null)
            _curTabBtn.Selected = true;
    }

    private void renderTab(int index, UIObject obj)
    {
        if (obj is not StoreTabBtn button || educationNode == null)
            return;
        StoreTabData tab = tabDataList[index];
        button.reload(educationNode, tab);
        button.index = index;
        // Named by the tab's id, so a play script can find each.
        button.Name = "tab" + tab.id;
        tabBtns[tab] = button;
    }

    private string pageUrl(int index) =>
        index < tabDataList.Count && tabDataList[index].config.type == StoreTabType.Normal
            ? StorePageNode.URL
            : StoreChestPageNode.URL;

    private void renderPage(int index, UIObject obj)
    {
        if (obj is not IStorePageNode pageNode || educationNode == null)
            return;
        obj.Name = "page" + tabDataList[index].id;
        pageNode.reload(educationNode, tabDataList[index]);
    }
}
