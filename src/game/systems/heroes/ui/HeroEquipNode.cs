/*
 * Drives the hero page by rebuilding it from the game state rather than patching single controls.
 * OnConstruct wires the controls once; reload then binds a main screen, subscribes to its events
 * and does the first fill, and later events lead back to reloadData or one of its steps. Slot
 * steps empty their slots before partial methods fill in what is worn, and list steps build their
 * rows or count before setting the row number. onDestroyAction ends the binding by clearing
 * mainNode, which also makes mainData null.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment.UI;
using Zenthra.Systems.Runes;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The hero page: the hero and its totals, the six equipment slots and ten rune slots, and the tabs over the
/// spare equipment and scrolls and the spare runes. It keeps itself current from the game state's events.
/// </summary>
public partial class HeroEquipNode
{
    public const string EquipmentPage = "equipment";
    public const string ScrollTitleKey = "卷轴";
    public const string EquipmentMergeKey = "EquipmentMerge";
    public const string RuneMergeKey = "RuneMerge";
    public const string EquipmentTabKey = "EquipmentTab";
    public const string RuneTabKey = "RuneTab";
    private const double NumberCut = 999;

    /// <summary>
    /// itemRenderer casts each row to the node class that belongs to its address, so the two
    /// addresses and those casts must change together.
    /// </summary>
    private static readonly string ItemTitleUrl = "ui://EducationUI/EquipmentTitleNode";
    private static readonly string ItemCellUrl = "ui://EducationUI/EquipmentCellNode2";

    public EducationNode? mainNode { get; private set; }
    public EducationData? mainData => mainNode?.mainData;
    /// <summary>
    /// Rows of the list by index: itemProvider and itemRenderer both look here, so it must be
    /// complete before the list gets its row count.
    /// </summary>
    public List<EquipmentCellObject> objs { get; private set; } = new();
    /// <summary>
    /// In slot order: index 0 is slot 1 and index 5 is slot 6, which showWornPieces relies on.
    /// </summary>
    public List<HeroEquipSlotNode> equipSlotNodes { get; private set; } = new();
    /// <summary>
    /// Keyed by rune category id, then by slot id.
    /// </summary>
    public Dictionary<int, Dictionary<int, HeroRuneSlotNode>> runeSlotNodes { get; private set; } =
        new();
    public bool refreshRuneNodeDirty { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        objs = new List<EquipmentCellObject>();
        equipSlotNodes = new List<HeroEquipSlotNode>();
        // Both callbacks are set before any row count, so the first fill in reload can already
        // choose and draw its rows.
        list.ItemProvider = itemProvider;
        list.ItemRenderer = itemRenderer;
        list.OnClickItem.Add(itemClickEvent);
        foreach (
            HeroEquipSlotNode slot in new[]
            {
                slotNode1,
                slotNode2,
                slotNode3,
                slotNode4,
                slotNode5,
                slotNode6,
            }
        )
        {
            equipSlotNodes.Add(slot);
            slot.OnClick.Add(equipSlotBtnEvent);
        }
        mergeBtn.OnClick.Add(onClickMergeBtn);
        prepareRune();
        // What refreshTabLooks shows depends on these four controllers together, so a change in
        // any one of them runs it.
        page.OnChanged.Add(refreshTabLooks);
        isEmpty.OnChanged.Add(refreshTabLooks);
        isRuneEmpty.OnChanged.Add(refreshTabLooks);
        runeState.OnChanged.Add(refreshTabLooks);
    }

    // Each tab's empty note and the rune ring's centre belong to their tab as well as to their own state.
    private void refreshTabLooks()
    {
        // Any page other than the equipment page counts as the rune tab.
        bool equipmentTab = page.SelectedPage == EquipmentPage;
        emptyLabel.Visible = equipmentTab && isEmpty.SelectedIndex == 1;
        runeEmptyLabel.Visible = !equipmentTab && isRuneEmpty.SelectedIndex == 1;
        runePlayerIconDeactive.Visible = !equipmentTab && runeState.SelectedIndex == 0;
        runePlayerIconActive.Visible = !equipmentTab && runeState.SelectedIndex == 1;
        start.Visible = runePlayerIconActive.Visible;
    }

    private void prepareRune()
    {
        runeSlotNodes = new Dictionary<int, Dictionary<int, HeroRuneSlotNode>>();
        foreach (RuneCategory category in RuneCategory.Categorys.Values)
        {
            var slots = new Dictionary<int, HeroRuneSlotNode>();
            foreach (int slotId in category.slotId)
            {
                // Slots are found by name, so slot id 3 needs a child called "runeSlotNode3". A
                // slot id in a category without such a child makes construction fail on the next
                // line.
                var node = (HeroRuneSlotNode)
                    GetChild("runeSlotNode" + slotId.ToString(CultureInfo.InvariantCulture))!;
                node.OnClick.Add(runeSlotBtnEvent);
                slots[slotId] = node;
            }
            runeSlotNodes[category.id] = slots;
        }
        runeMergeBtn.OnClick.Add(onClickRuneMergeBtn);
        runeList.SetVirtual();
        runeList.OnClickItem.Add(runeClickEvent);
        refreshRuneNodeDirty = false;
    }

    /// <summary>Binds the page to the main screen once it has started: wiring, totals, first fill and the hero.</summary>
    public void reload(EducationNode node)
    {
        mainNode = node;
        EducationData data = node.mainData;
        foreach (HeroEquipSlotNode slot in equipSlotNodes)
            slot.reload(node);
        mergeBtn.reload(node, EquipmentMergeKey);
        runeMergeBtn.reload(node, RuneMergeKey);
        // Unlock data may be missing, in which case both tabs are bound with null.
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        equipTabBtn.reload(node, EquipmentTabKey, unlocks?.equipmentUnlockData);
        runeTabBtn.reload(node, RuneTabKey, unlocks?.runeUnlockData);
        // Each handler is removed before it is added, so calling reload again with the same node
        // does not make it run twice per event. To move to another node, call onDestroyAction
        // first, because only the new node's events are cleared here.
        runeTabBtn.OnClick.Remove(clickRuneTabBtn);
        runeTabBtn.OnClick.Add(clickRuneTabBtn);

        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        data.changeResourceEvent -= changeResourceEvent;
        data.changeResourceEvent += changeResourceEvent;
        subscribeGear(data);
        subscribeRunes(data);

        // The totals must be computed before reloadData, since reloadHeroInfo only reads the
        // stored attack and health.
        data.updateHeroProperty();
        reloadData();
        heroSaNode.reload(this, data);
    }

    /// <summary>Rune changes only mark the page; it rebuilds once in the next frame.</summary>
    public void update(float dt)
    {
        if (!refreshRuneNodeDirty)
            return;
        // Cleared before the rebuild, so a rune change raised during it marks the page again for
        // the next update instead of being lost. Several marks between two updates cost one
        // rebuild.
        refreshRuneNodeDirty = false;
        reloadData();
    }

    /// <summary>
    /// The rebuild this leads to does not recompute the totals; a rune change that affects them
    /// must call updateHeroProperty itself.
    /// </summary>
    public void markRuneDirty() => refreshRuneNodeDirty = true;

    /// <summary>
    /// Redraws everything from the current state without calling updateHeroProperty, so callers
    /// whose change affects the totals do that first. The tab looks come last, as they depend on
    /// the empty and rune states set by the steps before.
    /// </summary>
    public void reloadData()
    {
        reloadList();
        reloadEquipment();
        reloadHeroInfo();
        reloadRune();
        reloadRuneList();
        refreshTabLooks();
    }

    /// <summary>The spare pieces, sorted by the equipment system, then a heading and every scroll the player holds.</summary>
    public void reloadList()
    {
        // Two spare pieces and three kinds of scroll give six rows: the pieces, the heading, then
        // the scrolls.
        objs = new List<EquipmentCellObject>();
        addEquipmentRows(objs);
        var scrolls = new List<EquipmentCellObject>();
        foreach (int id in Resource.ScrollResourceIds)
            if (mainData != null && mainData.resourceCount(id) > 0)
                scrolls.Add(
                    new EquipmentCellObject
                    {
                        type = EquipmentCellObjectType.Scroll,
                        resourceId = id,
                    }
                );
        // The heading is only added with at least one scroll under it, so an empty list really
        // means neither pieces nor scrolls.
        if (scrolls.Count > 0)
        {
            objs.Add(
                new EquipmentCellObject
                {
                    type = EquipmentCellObjectType.Title,
                    title = LocalizedUtils.StringForKey(ScrollTitleKey),
                }
            );
            objs.AddRange(scrolls);
        }
        // Through 0, so every row renders anew.
        list.NumItems = 0;
        list.NumItems = objs.Count;
        isEmpty.SelectedIndex = objs.Count == 0 ? 1 : 0;
    }

    public void reloadEquipment()
    {
        // showWornPieces only writes slots that hold a piece, so without this pass a piece taken
        // off would stay on display.
        foreach (HeroEquipSlotNode slot in equipSlotNodes)
            slot.reloadNoEquip();
        showWornPieces();
    }

    public void reloadHeroInfo()
    {
        // With no main screen bound the labels keep their last text.
        if (mainData == null)
            return;
        heroInfoNode.atkLabel.Text = ObjectConvert.toMPString(
            mainData.getProperty("attack"),
            NumberCut
        );
        heroInfoNode.hpLabel.Text = ObjectConvert.toMPString(
            mainData.getProperty("health"),
            NumberCut
        );
    }

    public void reloadRune()
    {
        foreach (var category in runeSlotNodes)
        foreach (var slot in category.Value)
        {
            // Every slot is reset with its own id and no rune, then showWornRunes fills the worn
            // ones.
            slot.Value.reload(mainNode, slot.Key, null);
            slot.Value.reloadNoEquip();
        }
        // Stays false unless showWornRunes sets it, which leaves the ring's centre in its inactive
        // look.
        bool anyRune = false;
        showWornRunes(ref anyRune);
        runeState.SelectedIndex = anyRune ? 1 : 0;
    }

    public void reloadRuneList()
    {
        // countSpareRunes raises this; left at 0, the list is empty and its empty note is enabled.
        int count = 0;
        countSpareRunes(ref count);
        runeList.NumItems = 0;
        runeList.NumItems = count;
        isRuneEmpty.SelectedIndex = count == 0 ? 1 : 0;
    }

    /// <summary>
    /// Pieces and scrolls share one cell type, and only the heading has its own.
    /// </summary>
    private string itemProvider(int index) =>
        objs[index].type == EquipmentCellObjectType.Title ? ItemTitleUrl : ItemCellUrl;

    private void itemRenderer(int index, UIObject item)
    {
        EquipmentCellObject row = objs[index];
        switch (row.type)
        {
            case EquipmentCellObjectType.Title:
                ((EquipmentTitleNode)item).titleLabel.Text = row.title ?? "";
                break;
            // A cell needs the main screen for the amount held, so without one the row is left
            // undrawn.
            case EquipmentCellObjectType.Scroll when mainNode != null:
                ((EquipmentCellNode2)item).reload(mainNode, row.resourceId);
                break;
            case EquipmentCellObjectType.Equipment:
                renderPiece((EquipmentCellNode2)item, row);
                break;
        }
    }

    private void itemClickEvent(UIEventContext context)
    {
        // Heading rows are not of this cell type, so a click on one does nothing.
        if (context.Data is not EquipmentCellNode2 cell)
            return;
        // The cell's resource id tells its form: showing a piece sets it to NoResource, showing a
        // scroll sets the scroll's id.
        if (cell.equipNode.resourceId != EquipmentCellNode.NoResource)
            showScrollInfo(cell.equipNode);
        else
            openSparePiece(cell.equipNode);
    }

    // The scroll's bubble with its title and description, over everything until it is touched.
    private static void showScrollInfo(EquipmentCellNode cell)
    {
        // The root is checked first, so no bubble is created when there is nothing to add it to.
        if (UIRoot.Instance is not { } root || ScrollInfoNode.CreateInstance() is not { } bubble)
            return;
        root.AddChild(bubble);
        bubble.SortingOrder = 10;
        bubble.reload(cell);
    }

    private void clickRuneTabBtn()
    {
        // An unlocked tab needs no handling here, as the switch has already happened.
        if (runeTabBtn.isUnlock)
            return;
        // The tab has already switched by the time the click arrives: switch back.
        page.SelectedPage = EquipmentPage;
        // Without unlock data there is no reason to give, so the page switches back silently.
        if (runeTabBtn.unlockData != null)
            mainNode?.showNotice(runeTabBtn.unlockData.getLockDesc(true));
    }

    /// <summary>
    /// Only scroll amounts appear in the list, so a change to any other resource costs no rebuild.
    /// The return stops after the first match, which gives one rebuild per event.
    /// </summary>
    private void changeResourceEvent(int resourceId)
    {
        foreach (int id in Resource.ScrollResourceIds)
            if (id == resourceId)
            {
                reloadList();
                return;
            }
    }

    /// <summary>Drops every subscription; harmless when run twice.</summary>
    public void onDestroyAction()
    {
        // A null mainNode means the page was never bound or is already released. It is cleared
        // last because the event source is reached through it.
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroyAction;
        EducationData data = mainNode.mainData;
        data.changeResourceEvent -= changeResourceEvent;
        unsubscribeGear(data);
        unsubscribeRunes(data);
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Runs before the base class disposes the page, so no game event can reach it through
        // these subscriptions afterwards.
        onDestroyAction();
        base.Dispose();
    }

    private void equipSlotBtnEvent(UIEventContext context)
    {
        // Passed on whether or not the slot holds a piece; rune slots, in contrast, ignore the
        // click while runeObj is null.
        if (context.Sender is HeroEquipSlotNode slot)
            openWornPiece(slot);
    }

    private void runeSlotBtnEvent(UIEventContext context)
    {
        if (context.Sender is HeroRuneSlotNode slot && slot.runeObj != null)
            openWornRune(slot);
    }

    /// <summary>
    /// openSpareRune receives null when the event carries no UI object.
    /// </summary>
    private void runeClickEvent(UIEventContext context) => openSpareRune(context.Data as UIObject);

    private void onClickMergeBtn() => openEquipmentMerge();

    private void onClickRuneMergeBtn() => openRuneMerge();
}
