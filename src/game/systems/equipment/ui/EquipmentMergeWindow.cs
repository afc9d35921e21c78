using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;
using Zenthra.UI.EquipmentUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>
/// Lifts one owned piece a quality higher by hand: pick it from the list, fill the slots with the material its
/// rule asks for and merge; or merge every equipment at once.
/// </summary>
public sealed partial class EquipmentMergeWindow : PopupWindow<EquipmentMergeMainNode>, IRedDotNode
{
    public const string Package = "EquipmentUI";
    public const string FullQualityToast = "该装备已满阶！";
    public const string NeedMoreFormat = "还需要{0}件";
    public const string ReadyText = "合成材料已就绪";
    public const string SameEquipmentText = "相同装备";
    public const string SameKindText = "同类装备";

    /// <summary>The material count while nothing is chosen: no selection ever reaches it.</summary>
    public const int NoNeed = 2139062143;

    private const float SelectSlideSeconds = 0.26666668f;

    // The auto-merge button is the common confirm button with its dot.
    private readonly BaseUISource _uiSource = new(Package, "ButtonUI");

    public EquipmentMergeWindow()
    {
        EquipmentUIBinder.BindAll();
        EducationUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "EquipmentMergeMainNode";
        ProhibitAppQuit = true;
    }

    public EquipmentMergeNode viewNode { get; private set; } = null!;

    /// <summary>One entry per owned piece, in the list's order.</summary>
    public List<EquipmentIns> equipmentInstances { get; } = new();

    public List<EquipmentCellNode> selectedMaterialNodes { get; } = new();

    /// <summary>The list cells whose piece may serve as material for the chosen piece.</summary>
    public List<EquipmentCellNode1> allMaterialNodes { get; } = new();

    public EquipmentIns? currentEquipmentInstance { get; private set; }

    private EducationData data => EducationNode.Instance!.mainData;
    private EquipmentDataRoot root => data.equipmentDataRoot;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = itemRenderer;
        viewNode.list.OnClickItem.Add(itemClickEvent);
        viewNode.mergeBtn.OnClick.Add(onClickMergeBtn);
        viewNode.curNode.OnClick.Add(onClickCurNode);
        selectedMaterialNodes.Add(viewNode.matNode1);
        selectedMaterialNodes.Add(viewNode.matNode2);
        viewNode.matNode1.OnClick.Add(onClickMatNode1);
        viewNode.matNode2.OnClick.Add(onClickMatNode2);
        viewNode.autoMergeBtn.OnClick.Add(autoMergeBtnAction);
        redDotObject = EducationNode.Instance?.redDotUtils.registerNode(
            RedDotKey.EquipmentMerge,
            this
        );
        reloadList();
        reloadMaterialNode(null, null);
    }

    public override void Dispose()
    {
        EducationNode.Instance?.redDotUtils.unregisterNode(RedDotKey.EquipmentMerge, this);
        redDotObject = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }

    /// <summary>Lists every owned piece, the worn ones flagged, mergeable ones first.</summary>
    public void reloadList()
    {
        equipmentInstances.Clear();
        bool canAutoMerge = false;
        EquipmentSuitData worn = data.equipmentSuitData;
        foreach (EquipmentData equipment in root.dataList)
        {
            foreach (var pair in equipment.qualitys)
            {
                int count = pair.Value;
                if (worn.wears(equipment.id, pair.Key))
                {
                    count--;
                    equipmentInstances.Add(
                        new EquipmentIns(equipment, pair.Key) { isEquiped = true }
                    );
                }
                for (int i = 0; i < count; i++)
                    equipmentInstances.Add(new EquipmentIns(equipment, pair.Key));
            }
            (_, int[] removed) = equipment.autoMerge();
            for (int q = 1; q < removed.Length; q++)
                canAutoMerge |= removed[q] != 0;
        }
        root.checkCanMerge();
        equipmentInstances.Sort(listOrder);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = equipmentInstances.Count;
        viewNode.canAutoMerge.SelectedIndex = canAutoMerge ? 1 : 0;
    }

    private static int listOrder(EquipmentIns a, EquipmentIns b)
    {
        int c = b.canMerge.CompareTo(a.canMerge);
        if (c == 0)
            c = b.isEquiped.CompareTo(a.isEquiped);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.isSuper.CompareTo(a.isSuper);
        if (c == 0)
            c = a.category.CompareTo(b.category);
        if (c == 0)
            c = a.id.CompareTo(b.id);
        return c;
    }

    /// <summary>The dot of the key "EquipmentMerge", lit while some owned piece can be merged.</summary>
    public RedDotObject? redDotObject { get; private set; }

    public void updateRedDot(RedDotObject o) =>
        viewNode.autoMergeBtn.redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    private void itemRenderer(int index, UIObject item)
    {
        var cell = (EquipmentCellNode1)item;
        EquipmentIns piece = equipmentInstances[index];
        cell.Data = piece;
        cell.node.reload(EducationNode.Instance!, piece, false);
        cell.status.SelectedPage = "none";
        cell.isEquiped.SelectedIndex = piece.isEquiped ? 1 : 0;
        cell.redPointStatus.SelectedIndex = piece.canMerge ? 1 : 0;
    }

    private void itemClickEvent(UIEventContext context)
    {
        if (context.Data is not EquipmentCellNode1 { Data: EquipmentIns ins } cell)
            return;
        if (currentEquipmentInstance != null)
        {
            switch (cell.status.SelectedPage)
            {
                case "none":
                    reloadMaterialNode(ins, cell);
                    break;
                case "selected" when ins == currentEquipmentInstance:
                    currentEquipmentInstance = null;
                    reloadList();
                    reloadCurrentEquipmentInstance(cell);
                    break;
                case "selected":
                    foreach (EquipmentCellNode slot in selectedMaterialNodes)
                        if (slot.equipmentInstance == ins)
                        {
                            slot.reloadEmpty();
                            break;
                        }
                    reloadMaterialNode(null, null);
                    break;
            }
            return;
        }
        if (ins.reachMaxQuality)
        {
            toast(FullQualityToast);
            return;
        }
        currentEquipmentInstance = ins;
        reloadCurrentEquipmentInstance(cell);
    }

    private static void toast(string key) =>
        Global.Instance.showNoticeInformationNodeByString(
            LocalizedUtils.StringForKey(key),
            Vector2.Zero,
            false
        );

    private void onClickCurNode()
    {
        currentEquipmentInstance = null;
        reloadList();
        reloadCurrentEquipmentInstance(null);
    }

    private void onClickMatNode1() => clearSlot(viewNode.matNode1);

    private void onClickMatNode2() => clearSlot(viewNode.matNode2);

    private void clearSlot(EquipmentCellNode slot)
    {
        slot.reloadEmpty();
        reloadMaterialNode(null, null);
    }

    /// <summary>The chosen piece, what it becomes, the material its rule asks for; no choice empties the view.</summary>
    public void reloadCurrentEquipmentInstance(UIObject? tapped)
    {
        EquipmentIns? piece = currentEquipmentInstance;
        if (piece != null)
        {
            viewNode.isSelected.SelectedIndex = 1;
            viewNode.curNode.reload(EducationNode.Instance!, piece, false);
            EquipmentMergeMaterialConfig? rule = data.equipmentConfigRoot.getMergeMaterialConfig(
                piece.quality
            );
            viewNode.countPage.SelectedPage = need(rule)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
            slideFrom(viewNode.curNode, tapped);
            var next = new EquipmentIns(piece.equipmentData, piece.quality + 1);
            viewNode.targetNode.reload(EducationNode.Instance!, next, false);
            viewNode.propertyNode.reload(piece, next);
            if (rule != null)
                viewNode.qualityNode.quality.SelectedIndex =
                    (rule.ScQuality == 0 ? piece.quality : rule.ScQuality) - 1;
            reloadMaterial();
            viewNode.list.ScrollToView(0);
        }
        else
        {
            viewNode.isSelected.SelectedIndex = 0;
            viewNode.canMerge.SelectedIndex = 0;
        }
        foreach (EquipmentCellNode slot in selectedMaterialNodes)
            slot.reloadEmpty();
        reloadMaterialNode(null, null);
    }

    private static int need(EquipmentMergeMaterialConfig? rule) =>
        rule == null ? NoNeed
        : rule.SCnt != 0 ? rule.SCnt
        : rule.ScCnt != 0 ? rule.ScCnt
        : NoNeed;

    // The cell jumps to where the tapped list cell is and slides back to its place.
    private void slideFrom(EquipmentCellNode cell, UIObject? tapped)
    {
        if (tapped == null)
            return;
        SKPoint global = tapped.LocalToGlobal(0, 0);
        SKPoint local = ((UIObject)cell.Parent!).GlobalToLocal(global);
        cell.playSelectEquipmentAnime(local.X, local.Y);
    }
}
