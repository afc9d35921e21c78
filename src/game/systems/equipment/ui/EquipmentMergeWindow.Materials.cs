using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Tasks;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;

namespace Zenthra.Systems.Equipment.UI;

// The material rule, the merge itself and the automatic merge.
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

    protected override bool hasRule(EquipmentIns chosen) => currentRule != null;

    protected override bool takes(EquipmentIns chosen, EquipmentIns piece) =>
        isMaterial(chosen, piece, currentRule!);

    protected override string? materialText(EquipmentIns chosen) =>
        currentRule!.SCnt != 0 ? SameEquipmentText
        : currentRule.ScCnt != 0 ? SameKindText
        : null;

    protected override int restOrder(EquipmentIns a, EquipmentIns b)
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

    /// <summary>
    /// Merges the chosen piece with the slots' pieces, only when they are as many as the rule asks, each of the
    /// kind it asks for, and all still owned; the button's look is not trusted to have refused the rest.
    /// </summary>
    protected override void onClickMergeBtn()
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
        current = null;
        reloadList();
        reloadCurrent(null);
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
    protected override void autoMergeBtnAction()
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
        data.statEquipOrRuneMerge(SimpleRewardType.Equipment, countByQuality(rewards));
        current = null;
        reloadList();
        reloadCurrent(null);
    }
}
