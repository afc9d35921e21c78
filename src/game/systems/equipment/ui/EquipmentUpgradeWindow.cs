/*
 * Shows one piece in a popup and lets the player wear it, take it off or raise the level of its
 * category. OnInit wires the buttons and calls reloadEquipment, which computes the cost and
 * redraws everything. The three button handlers return at once for a friend's piece and otherwise
 * change the data through playPropertyUpdateNotice. Levelling keeps the window open and refreshes
 * it, while wearing or taking off closes it.
 */
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Guide;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EquipmentUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>
/// The detail of one piece: its category's level, its property and skills, and the cost of the next level. A bag
/// piece can be worn, a worn one taken off or its category levelled; a friend's piece is only shown.
/// </summary>
public sealed class EquipmentUpgradeWindow : PopupWindow<EquipmentUpgradeMainNode>
{
    public const string Friend = "friend";
    /// <summary>
    /// This text and the other toast are keys that toast() passes to StringForKey, so editing one
    /// changes which translation is looked up.
    /// </summary>
    public const string FullLevelToast = "已满级";
    public const string LackToast = "材料不足";
    public const string LevelFormat = "等级{0}/{1}";
    public const string ShownNotification = GuideNotification.GuideClickEquipmentNotification;
    public const string EquippedNotification = GuideNotification.GuideEquipEquipmentNotification;

    private readonly BaseUISource _uiSource = new(EquipmentMergeWindow.Package);

    /// <summary>Any status other than "friend" is dropped.</summary>
    public EquipmentUpgradeWindow(
        EquipmentIns equipmentInstance,
        bool isEquiped,
        string? status = null
    )
    {
        this.equipmentInstance = equipmentInstance;
        this.isEquiped = isEquiped;
        this.status = status == Friend ? Friend : null;
        EquipmentUIBinder.BindAll();
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = EquipmentMergeWindow.Package;
        ResourceName = "EquipmentUpgradeMainNode";
        ProhibitAppQuit = true;
    }

    public EquipmentUpgradeNode viewNode { get; private set; } = null!;
    public EquipmentIns equipmentInstance { get; }
    /// <summary>
    /// Fixed for the window's life. The handlers that wear the piece or take it off both close the
    /// window, so the flag does not have to follow them.
    /// </summary>
    public bool isEquiped { get; }
    public string? status { get; }

    /// <summary>The next level's cost, as of the last refresh.</summary>
    public SimpleRewardListConfig cost { get; private set; } = new();

    /// <summary>
    /// EducationNode must exist while this window is used; the static accessors do not handle its
    /// absence.
    /// </summary>
    private static EducationNode main => EducationNode.Instance!;
    private static EducationData data => main.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = renderCost;
        viewNode.equipBtn.OnClick.Add(equipBtnEvent);
        viewNode.upgradeBtn.OnClick.Add(upgradeBtnEvent);
        viewNode.unequipBtn.OnClick.Add(unequipBtnEvent);
        reloadEquipment();
        // Has to follow reloadEquipment, which writes one of the player's own pages to the same
        // controller.
        if (status == Friend)
            viewNode.status.SelectedPage = Friend;
    }

    protected override void OnShown()
    {
        base.OnShown();
        // Sent only once the window is shown, so a listening guide step does not run ahead of it.
        GuideDataHandler.postNotification(ShownNotification);
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }

    /// <summary>Shows the piece with the player's own level of its category, also for a friend's piece.</summary>
    public void reloadEquipment()
    {
        int category = equipmentInstance.config.category;
        int level = data.equipmentDataRoot.getCategoryLevel(category);
        // The cost is looked up by the player's level of the category. If the category or the
        // level has no entry, the list is empty and no cost cells are drawn.
        cost = data.equipmentConfigRoot.getUpgradeCostConfig(category)?.getCostConfig(level)?.cost
            ?? new SimpleRewardListConfig();
        viewNode.nameLabel.Text = equipmentInstance.config.localizedName;
        viewNode.levelLabel.Text = LocalizedUtils.Format(
            LevelFormat,
            equipmentInstance.level,
            Equipment.MaxLevel
        );
        viewNode.iconNode.reload(main, equipmentInstance, false);
        viewNode.skillNode.reload(equipmentInstance);
        // Qualities start at 1 and controller pages at 0, so quality 1 selects page 0.
        viewNode.quality.SelectedIndex = equipmentInstance.quality - 1;
        viewNode.qualityBadge.quality.SelectedIndex = equipmentInstance.quality - 1;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = cost.count;
        // Grey means at least one resource is lacking. A tap is answered by upgradeBtnEvent, which
        // makes the same check afresh.
        viewNode.upgradeBtn.Grayed =
            data.checkEquipmentInstanceCanUpgrade(equipmentInstance).Count > 0;
        // A piece that is not worn gets "normal", a worn one at the top level "equiped", and any
        // other worn one "canUpgrade".
        viewNode.status.SelectedPage =
            !isEquiped ? "normal"
            : equipmentInstance.reachMaxLevel ? "equiped"
            : "canUpgrade";
    }

    private void renderCost(int index, UIObject item) =>
        ((EquipmentMaterialCellNode)item).reload(data, cost[index]);

    private void upgradeBtnEvent()
    {
        if (status == Friend)
            return;
        // Comes before the resource check, so a finished category reports its full level instead
        // of missing materials.
        if (equipmentInstance.reachMaxLevel)
        {
            toast(FullLevelToast);
            return;
        }
        List<int> lacking = data.checkEquipmentInstanceCanUpgrade(equipmentInstance);
        // Two or more lacking resources get a general toast. Exactly one is named to
        // ResourceNotEnough by its id.
        if (lacking.Count >= 2)
        {
            toast(LackToast);
            return;
        }
        if (lacking.Count == 1)
        {
            main.ResourceNotEnough(lacking[0]);
            return;
        }
        // Holds the price of the level being left, since reloadEquipment replaces cost with that
        // of the following level.
        SimpleRewardListConfig paid = cost;
        int category = equipmentInstance.config.category;
        data.playPropertyUpdateNotice(() => data.upgradeEquipmentCategoryLevel(category), true);
        // Charges the Resource entries of the list; entries of another type are passed over.
        foreach (SimpleRewardConfig entry in paid)
            if (entry.rewardType == SimpleRewardType.Resource)
                data.costResource(entry.rewardId, entry.count, null, true);
        // Runs after the payment, so the next cost and the grey state are worked out from what is
        // left.
        reloadEquipment();
        data.statSJZB();
    }

    private void equipBtnEvent()
    {
        if (status == Friend)
            return;
        var hero = data.heroData;
        // Passes the slot, id and quality because a piece is identified by its id together with
        // its quality.
        data.playPropertyUpdateNotice(
            () =>
                data.setSuitSlot(
                    hero,
                    equipmentInstance.slotId,
                    equipmentInstance.id,
                    equipmentInstance.quality
                ),
            true
        );
        // Sent after the suit has been handed its piece and before the window closes.
        GuideDataHandler.postNotification(EquippedNotification);
        CloseBtnEvent();
    }

    private void unequipBtnEvent()
    {
        if (status == Friend)
            return;
        var hero = data.heroData;
        // The slot alone says what to take off, as a suit is looked up by slot.
        data.playPropertyUpdateNotice(
            () => data.uneqiupEquimentFromSuit(hero, equipmentInstance.slotId),
            true
        );
        CloseBtnEvent();
    }

    private static void toast(string key) =>
        Global.Instance.showNoticeInformationNodeByString(
            LocalizedUtils.StringForKey(key),
            Vector2.Zero,
            false
        );
}
