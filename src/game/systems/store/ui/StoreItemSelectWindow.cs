/*
 * Runs a popup in which the player picks one reward for each selectable slot of a pack. OnInit
 * wraps the slots in objs, chooses the one to edit as selectObj and fills two lists: the slots,
 * and the candidates of selectObj. Clicks change only these wrapper objects, whose node references
 * let a single cell be redrawn without refilling its list. saveBtnEvent then writes the picks to
 * the main data, runs the callback and closes the window.
 */
using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Store;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.StoreUI;

/// <summary>
/// The picks of a pack's slots: a slot is chosen above, one of its candidates below, and the picks are stored only
/// when saved with every slot filled.
/// </summary>
public sealed class StoreItemSelectWindow : PopupWindow<StoreItemSelectMainNode>
{
    public const string Package = "StoreUI";
    public const string ChooseTitle = "请选择想要的门派宝物碎片";
    public const string ChosenFormat = "已选择：{0}的碎片";
    public const string MissingPick = "请先选择想要的宝物碎片";

    private readonly BaseUISource _uiSource = new(Package);
    private readonly Action? _callback;

    public StoreItemSelectWindow(StoreItemData itemData, Action? callback)
    {
        this.itemData = itemData;
        _callback = callback;
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "StoreItemSelectMainNode";
    }

    public StoreItemSelectNode viewNode { get; private set; } = null!;
    public StoreItemData itemData { get; }
    public List<StoreItemSelectObject> objs { get; } = new();
    public StoreItemSelectObject? selectObj { get; private set; }

    private static EducationNode? node => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.selectList.ItemRenderer = itemRenderer;
        viewNode.rewardList.ItemRenderer = rewardItemRenderer;
        viewNode.selectList.OnClickItem.Add(itemClickEvent);
        viewNode.rewardList.OnClickItem.Add(rewardItemClickEvent);
        viewNode.saveBtn.OnClick.Add(saveBtnEvent);
        viewNode.titleLabel.Text = LocalizedUtils.Format(ChooseTitle);
        foreach (StoreItemSelectData slot in itemData.itemSelect.Values)
        {
            var made = new StoreItemSelectObject(slot);
            objs.Add(made);
            if (made.hasPick)
                selectObj = made; // the last slot with a pick is the one edited
        }
        // The slot to edit was taken in the order of itemSelect.Values, before this sort, so it
        // need not be the pick with the highest id. The sort has to come before the list is
        // filled, because itemRenderer finds its slot by position in objs.
        objs.Sort(static (a, b) => a.selectData.id.CompareTo(b.selectData.id));
        if (objs.Count == 0)
            return;
        selectObj ??= objs[0];
        // Set before the list is filled, so the cell of this slot is first drawn with the flag
        // already on.
        selectObj.isSelect = true;
        viewNode.selectList.NumItems = 0;
        viewNode.selectList.NumItems = objs.Count;
        reloadTitle();
        reloadRewardList();
        reloadSaveBtn();
    }

    public void reloadTitle()
    {
        // A pick whose relic is not found, or no pick at all, falls through to the general prompt;
        // a relic named A gives 已选择：A的碎片.
        if (
            selectObj?.picked is { } pick
            && Zenthra.Systems.Relics.RelicDataHandler.Instance.dataRoot?.getData(
                pick.reward.rewardId
            )
                is { } relic
        )
        {
            viewNode.titleLabel.Text = LocalizedUtils.Format(
                ChosenFormat,
                relic.config.localizedName
            );
            return;
        }
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey(ChooseTitle);
    }

    public void reloadRewardList()
    {
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = selectObj?.cellObjs.Count ?? 0;
    }

    /// <summary>
    /// With two of three slots picked the index is 0; it turns 1 once the third has a pick.
    /// </summary>
    public void reloadSaveBtn() =>
        viewNode.saveBtn.iconType.SelectedIndex = objs.TrueForAll(static o => o.hasPick) ? 1 : 0;

    public void itemRenderer(int index, UIObject obj)
    {
        if (obj is not StoreItemSelectCellNode cell)
            return;
        objs[index].node = cell;
        cell.reload(node, objs[index]);
    }

    public void rewardItemRenderer(int index, UIObject obj)
    {
        if (obj is not StoreItemSelectRewardCellNode cell || selectObj == null)
            return;
        StoreItemSelectCellObject candidate = selectObj.cellObjs[index];
        candidate.node = cell;
        cell.reload(node, candidate);
    }

    public void itemClickEvent(UIEventContext context)
    {
        // Tapping the slot already being edited does nothing. A switch changes no pick, so the
        // save button needs no refresh here.
        if (context.Data is not StoreItemSelectCellNode { obj: { } slot } || slot == selectObj)
            return;
        if (selectObj != null)
        {
            selectObj.isSelect = false;
            selectObj.node?.reloadView();
        }
        selectObj = slot;
        slot.isSelect = true;
        slot.node?.reloadView();
        reloadTitle();
        reloadRewardList();
    }

    public void rewardItemClickEvent(UIEventContext context)
    {
        if (context.Data is not StoreItemSelectRewardCellNode { obj: { } tapped })
            return;
        foreach (StoreItemSelectCellObject candidate in tapped.selectObj.cellObjs)
        {
            // Exactly the tapped candidate ends up selected, so a slot holds one pick at a time.
            candidate.isSelect = candidate == tapped;
            candidate.node?.reloadView();
        }
        tapped.selectObj.rewardKey = tapped.reward.rewardKey;
        tapped.selectObj.node?.reloadView();
        reloadTitle();
        reloadSaveBtn();
    }

    /// <summary>Stores every pick once each slot has one, then lets the card show them.</summary>
    public void saveBtnEvent()
    {
        // Checked for all slots before the first is stored, so an incomplete choice stores
        // nothing, and rewardKey can be taken as set below.
        if (!objs.TrueForAll(static o => o.hasPick))
        {
            node?.showNotice(LocalizedUtils.StringForKey(MissingPick));
            return;
        }
        foreach (StoreItemSelectObject slot in objs)
            node?.mainData.storeItemSelectReward(slot.selectData, slot.rewardKey!);
        // Runs after the picks are stored, so the caller reads the new ones.
        _callback?.Invoke();
        CloseBtnEvent();
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
