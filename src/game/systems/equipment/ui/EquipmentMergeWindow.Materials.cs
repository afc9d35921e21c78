using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Equipment.UI;

// The material slots, the merge itself and the automatic merge.
public sealed partial class EquipmentMergeWindow
{
    private EquipmentMergeMaterialConfig? currentRule =>
        currentEquipmentInstance == null
            ? null
            : data.equipmentConfigRoot.getMergeMaterialConfig(currentEquipmentInstance.quality);

    /// <summary>Whether a piece is material the chosen piece's rule takes.</summary>
    public static bool isMaterial(
        EquipmentIns chosen,
        EquipmentIns piece,
        EquipmentMergeMaterialConfig rule
    )
    {
        if (piece == chosen)
            return false;
        if (rule.SCnt != 0)
            return piece.id == chosen.id && piece.quality == chosen.quality;
        if (rule.ScCnt == 0)
            return false;
        int quality = rule.ScQuality == 0 ? chosen.quality : rule.ScQuality;
        return piece.category == chosen.category
            && piece.quality == quality
            && (rule.HasS || !piece.isSuper);
    }

    /// <summary>Puts the chosen piece first, then its possible materials, then the rest; locks what cannot serve.</summary>
    public void reloadMaterial()
    {
        allMaterialNodes.Clear();
        EquipmentIns? chosen = currentEquipmentInstance;
        EquipmentMergeMaterialConfig? rule = currentRule;
        if (chosen == null || rule == null)
            return;
        var candidates = new List<EquipmentIns>();
        var others = new List<EquipmentIns>();
        foreach (EquipmentIns piece in equipmentInstances)
        {
            if (piece == chosen)
                continue;
            (isMaterial(chosen, piece, rule) ? candidates : others).Add(piece);
        }
        if (rule.SCnt != 0)
            viewNode.descLabel2.Text = LocalizedUtils.StringForKey(SameEquipmentText);
        else if (rule.ScCnt != 0)
            viewNode.descLabel2.Text = LocalizedUtils.StringForKey(SameKindText);
        others.Sort(restOrder);
        equipmentInstances.Clear();
        equipmentInstances.Add(chosen);
        equipmentInstances.AddRange(candidates);
        equipmentInstances.AddRange(others);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = equipmentInstances.Count;
        for (int i = 0; i < viewNode.list.NumChildren; i++)
        {
            if (viewNode.list.GetChildAt(i) is not EquipmentCellNode1 cell)
                continue;
            var piece = (EquipmentIns)cell.Data!;
            if (candidates.Contains(piece))
                allMaterialNodes.Add(cell);
            else
                cell.status.SelectedPage = piece == chosen ? "selected" : "locked";
            cell.redPointStatus.SelectedIndex = 0;
        }
    }

    private static int restOrder(EquipmentIns a, EquipmentIns b)
    {
        int c = b.isEquiped.CompareTo(a.isEquiped);
        if (c == 0)
            c = b.quality.CompareTo(a.quality);
        if (c == 0)
            c = b.isSuper.CompareTo(a.isSuper);
        if (c == 0)
            c = b.category.CompareTo(a.category);
        return c;
    }

    /// <summary>The pieces in the slots, in slot order.</summary>
    private List<EquipmentIns> chosenMaterials()
    {
        var chosen = new List<EquipmentIns>();
        foreach (EquipmentCellNode slot in selectedMaterialNodes)
            if (slot.equipmentInstance != null)
                chosen.Add(slot.equipmentInstance);
        return chosen;
    }

    /// <summary>Puts a tapped piece in the first empty slot, then shows what is still needed.</summary>
    public void reloadMaterialNode(EquipmentIns? ins, UIObject? tapped)
    {
        int needed = need(currentRule);
        viewNode.countPage.SelectedPage = needed.ToString(CultureInfo.InvariantCulture);
        foreach (EquipmentCellNode slot in selectedMaterialNodes)
        {
            if (slot.equipmentInstance == null && ins != null)
            {
                slot.reload(EducationNode.Instance!, ins, false);
                slideFrom(slot, tapped);
                ins = null;
            }
            slot.Visible = slot.equipmentInstance != null;
        }
        List<EquipmentIns> chosen = chosenMaterials();
        foreach (EquipmentCellNode1 cell in allMaterialNodes)
            cell.status.SelectedPage =
                chosen.Contains((EquipmentIns)cell.Data!) ? "selected"
                : chosen.Count < needed ? "none"
                : "locked";
        bool ready = chosen.Count >= needed;
        viewNode.canMerge.SelectedIndex = ready ? 1 : 0;
        viewNode.descLabel1.Text = ready
            ? LocalizedUtils.StringForKey(ReadyText)
            : LocalizedUtils.Format(NeedMoreFormat, needed - chosen.Count);
        viewNode.qualityNode.Visible = !ready;
        viewNode.descLabel2.Visible = !ready;
    }

    /// <summary>
    /// Merges the chosen piece with the slots' pieces, only when they are as many as the rule asks, each of the
    /// kind it asks for, and all still owned; the button's look is not trusted to have refused the rest.
    /// </summary>
    private void onClickMergeBtn()
    {
        EquipmentIns? chosen = currentEquipmentInstance;
        EquipmentMergeMaterialConfig? rule = currentRule;
        if (chosen == null || rule == null || !Touchable)
            return;
        Touchable = false;
        List<EquipmentIns> materials = chosenMaterials();
        bool fits = fitsRule(chosen, materials, rule);
        var shown = new List<EquipmentIns> { chosen };
        foreach (EquipmentIns material in materials)
            shown.Add(new EquipmentIns(material.equipmentData, material.quality));
        EquipmentIns? result = null;
        if (fits)
            data.playPropertyUpdateNotice(
                () => result = data.upgradeEquipmentQuality(chosen, materials),
                true
            );
        if (result != null)
            PopupManager.Instance.showWindow(new EquipmentMergeFinishWindow(result, shown));
        currentEquipmentInstance = null;
        reloadList();
        reloadCurrentEquipmentInstance(null);
        Touchable = true;
        if (result == null)
            return;
        data.statHCZB();
        data.statEquipOrRuneMerge(
            SimpleRewardType.Equipment,
            new Dictionary<int, int> { [result.quality] = 1 }
        );
    }

    /// <summary>As many materials as the rule asks for, each of the kind it asks for.</summary>
    public static bool fitsRule(
        EquipmentIns chosen,
        List<EquipmentIns> materials,
        EquipmentMergeMaterialConfig rule
    ) => materials.Count >= need(rule) && materials.TrueForAll(m => isMaterial(chosen, m, rule));

    /// <summary>Merges everything; the choice and the slots are cleared, since their pieces may be gone.</summary>
    private void autoMergeBtnAction()
    {
        SimpleRewardListConfig? rewards = null;
        List<EquipmentIns>? consumed = null;
        data.playPropertyUpdateNotice(() => (rewards, consumed) = data.autoMergeEquipment(), true);
        if (rewards == null || rewards.count == 0)
            return;
        PopupManager.Instance.showWindow(
            new EquipmentAutoMergeRewardWindow(
                rewards,
                EquipmentAutoMergeRewardWindowType.Equipment,
                consumed
            )
        );
        data.statHCZB(new TaskParameters(rewards.count));
        var byQuality = new Dictionary<int, int>();
        foreach (SimpleRewardConfig reward in rewards)
            byQuality[reward.rewardQuality] =
                byQuality.GetValueOrDefault(reward.rewardQuality) + (int)reward.count;
        data.statEquipOrRuneMerge(SimpleRewardType.Equipment, byQuality);
        currentEquipmentInstance = null;
        reloadList();
        reloadCurrentEquipmentInstance(null);
    }
}
