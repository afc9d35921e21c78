using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.RedDot;
using Zenthra.UI.ButtonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Equipment.UI;

/// <summary>The pages of a merge list's cell.</summary>
public interface IMergeListCell
{
    /// <summary>"none" (may be tapped), "selected" (the chosen copy or a material in a slot) or "locked".</summary>
    UIController status { get; }
    UIController redPointStatus { get; }
    UIController isEquiped { get; }
}

/// <summary>
/// The hand merge that gear and runes share: choose one owned copy from the list, fill the two material slots from
/// the cells its rule allows, then merge; or merge everything at once. A copy whose rule names no material is offered
/// nothing, and a choice at the top quality is refused with a toast.
/// </summary>
public abstract class MaterialMergeWindow<TMain, TIns, TSlot, TCell>
    : PopupWindow<TMain>,
        IRedDotNode
    where TMain : UIComponent
    where TIns : class, IMergeCopy
    where TSlot : UIObject
    where TCell : UIObject, IMergeListCell
{
    public const string FullQualityToast = "该装备已满阶！";
    public const string NeedMoreFormat = "还需要{0}件";
    public const string ReadyText = "合成材料已就绪";

    /// <summary>The material count while nothing is chosen: no selection ever reaches it.</summary>
    public const int NoNeed = 2139062143;

    /// <summary>The parts of the window's view that the shared steps use.</summary>
    protected sealed record MergeView(
        UIList list,
        UIButton mergeBtn,
        ConfirmButton autoMergeBtn,
        TSlot curNode,
        TSlot matNode1,
        TSlot matNode2,
        UIController isSelected,
        UIController canMerge,
        UIController canAutoMerge,
        UIController countPage,
        UIText descLabel1,
        UIText descLabel2,
        UIObject qualityNode
    )
    {
        /// <summary>The parts of a merge view, found by the names both windows' layouts give them.</summary>
        public static MergeView of(UIComponent view) =>
            new(
                part<UIList>(view, nameof(list)),
                part<UIButton>(view, nameof(mergeBtn)),
                part<ConfirmButton>(view, nameof(autoMergeBtn)),
                part<TSlot>(view, nameof(curNode)),
                part<TSlot>(view, nameof(matNode1)),
                part<TSlot>(view, nameof(matNode2)),
                controller(view, nameof(isSelected)),
                controller(view, nameof(canMerge)),
                controller(view, nameof(canAutoMerge)),
                controller(view, nameof(countPage)),
                part<UIText>(view, nameof(descLabel1)),
                part<UIText>(view, nameof(descLabel2)),
                part<UIObject>(view, nameof(qualityNode))
            );

        private static T part<T>(UIComponent view, string name)
            where T : UIObject =>
            view.GetChild(name) as T
            ?? throw new System.InvalidOperationException(
                $"The merge view has no {typeof(T).Name} named {name}."
            );

        private static UIController controller(UIComponent view, string name) =>
            view.GetController(name)
            ?? throw new System.InvalidOperationException(
                $"The merge view has no controller named {name}."
            );
    }

    private readonly string _redDotKey;

    // The auto-merge button is the common confirm button with its dot.
    private readonly BaseUISource _uiSource;

    protected MaterialMergeWindow(string package, string resourceName, string redDotKey)
    {
        ButtonUIBinder.BindAll();
        _redDotKey = redDotKey;
        _uiSource = new BaseUISource(package, "ButtonUI");
        AddUISource(_uiSource);
        PackageName = package;
        ResourceName = resourceName;
        ProhibitAppQuit = true;
    }

    private MergeView view = null!;

    /// <summary>One entry per owned copy, in the list's order.</summary>
    protected List<TIns> copies { get; } = new();

    /// <summary>The copy chosen to be merged.</summary>
    protected TIns? current { get; set; }

    /// <summary>The two material slots, first slot first.</summary>
    public List<TSlot> selectedMaterialNodes { get; } = new();

    /// <summary>The list cells whose copy may serve as material for the chosen copy.</summary>
    public List<TCell> allMaterialNodes { get; } = new();

    public RedDotObject? redDotObject { get; private set; }

    protected static EducationNode main => EducationNode.Instance!;

    /// <summary>Finds the window's own view in its main node.</summary>
    protected abstract MergeView openView();

    protected override void OnInit()
    {
        base.OnInit();
        view = openView();
        view.list.ItemRenderer = itemRenderer;
        view.list.OnClickItem.Add(itemClickEvent);
        view.mergeBtn.OnClick.Add(onClickMergeBtn);
        view.curNode.OnClick.Add(onClickCurNode);
        selectedMaterialNodes.Add(view.matNode1);
        selectedMaterialNodes.Add(view.matNode2);
        view.matNode1.OnClick.Add(onClickMatNode1);
        view.matNode2.OnClick.Add(onClickMatNode2);
        view.autoMergeBtn.OnClick.Add(autoMergeBtnAction);
        redDotObject = EducationNode.Instance?.redDotUtils.registerNode(_redDotKey, this);
        reloadList();
        reloadMaterialNode(null, null);
    }

    public override void Dispose()
    {
        EducationNode.Instance?.redDotUtils.unregisterNode(_redDotKey, this);
        redDotObject = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }

    public void updateRedDot(RedDotObject o) =>
        view.autoMergeBtn.redPointStatus.SelectedIndex = o.isNew ? 1 : 0;

    /// <summary>Lists every owned copy, the worn ones flagged, mergeable ones first.</summary>
    public abstract void reloadList();

    /// <summary>Draws the listed copies anew; the auto-merge button greys out when a pass would make nothing.</summary>
    protected void showList(bool canAutoMerge)
    {
        view.list.NumItems = 0;
        view.list.NumItems = copies.Count;
        view.canAutoMerge.SelectedIndex = canAutoMerge ? 1 : 0;
    }

    /// <summary>Shows a copy in a list cell's inner cell, without its dot.</summary>
    protected abstract void drawCell(TCell cell, TIns copy);

    private void itemRenderer(int index, UIObject item)
    {
        var cell = (TCell)item;
        TIns copy = copies[index];
        cell.Data = copy;
        drawCell(cell, copy);
        cell.status.SelectedPage = "none";
        cell.isEquiped.SelectedIndex = copy.isEquiped ? 1 : 0;
        cell.redPointStatus.SelectedIndex = copy.canMerge ? 1 : 0;
    }

    private void itemClickEvent(UIEventContext context)
    {
        if (context.Data is not TCell { Data: TIns copy } cell)
            return;
        if (current == null)
        {
            if (copy.reachMaxQuality)
            {
                Global.Instance.showNoticeInformationNodeByString(
                    LocalizedUtils.StringForKey(FullQualityToast),
                    Vector2.Zero,
                    false
                );
                return;
            }
            current = copy;
            reloadCurrent(cell);
            return;
        }
        switch (cell.status.SelectedPage)
        {
            case "none":
                reloadMaterialNode(copy, cell);
                break;
            case "selected" when copy == current:
                current = null;
                reloadList();
                reloadCurrent(cell);
                break;
            case "selected":
                foreach (TSlot slot in selectedMaterialNodes)
                    if (heldBy(slot) == copy)
                    {
                        emptySlot(slot);
                        break;
                    }
                reloadMaterialNode(null, null);
                break;
        }
    }

    private void onClickCurNode()
    {
        current = null;
        reloadList();
        reloadCurrent(null);
    }

    private void onClickMatNode1() => clearSlot(view.matNode1);

    private void onClickMatNode2() => clearSlot(view.matNode2);

    private void clearSlot(TSlot slot)
    {
        emptySlot(slot);
        reloadMaterialNode(null, null);
    }

    /// <summary>The copy a material slot holds, if any.</summary>
    protected abstract TIns? heldBy(TSlot slot);

    protected abstract void fillSlot(TSlot slot, TIns copy);

    protected abstract void emptySlot(TSlot slot);

    /// <summary>The copies in the slots, first slot first.</summary>
    protected List<TIns> chosenMaterials()
    {
        var chosen = new List<TIns>();
        foreach (TSlot slot in selectedMaterialNodes)
            if (heldBy(slot) is { } copy)
                chosen.Add(copy);
        return chosen;
    }

    /// <summary>
    /// Shows the chosen copy in the big cell, what it becomes and what it takes, and the quality of the material
    /// asked for.
    /// </summary>
    protected abstract void showChoice(TIns chosen);

    /// <summary>How many materials the chosen copy's rule asks for; <see cref="NoNeed"/> without a choice or a rule.</summary>
    protected abstract int need();

    /// <summary>The chosen copy, what it becomes, the material its rule asks for; no choice empties the view.</summary>
    protected void reloadCurrent(UIObject? tapped)
    {
        TIns? chosen = current;
        if (chosen != null)
        {
            view.isSelected.SelectedIndex = 1;
            showChoice(chosen);
            view.countPage.SelectedPage = need().ToString(CultureInfo.InvariantCulture);
            slideFrom(view.curNode, tapped);
            reloadMaterial();
            view.list.ScrollToView(0);
        }
        else
        {
            view.isSelected.SelectedIndex = 0;
            view.canMerge.SelectedIndex = 0;
        }
        foreach (TSlot slot in selectedMaterialNodes)
            emptySlot(slot);
        reloadMaterialNode(null, null);
    }

    /// <summary>Whether the chosen copy's quality has a merge rule at all.</summary>
    protected abstract bool hasRule(TIns chosen);

    /// <summary>Whether another copy is material the chosen copy's rule takes.</summary>
    protected abstract bool takes(TIns chosen, TIns copy);

    /// <summary>What the material label says of the rule; null leaves it as it was.</summary>
    protected abstract string? materialText(TIns chosen);

    /// <summary>The order of the copies that cannot serve, behind the candidates.</summary>
    protected abstract int restOrder(TIns a, TIns b);

    /// <summary>The chosen copy first, then the copies that may serve as its material, then the rest locked.</summary>
    public void reloadMaterial()
    {
        allMaterialNodes.Clear();
        if (current is not { } chosen || !hasRule(chosen))
            return;
        var candidates = new List<TIns>();
        var others = new List<TIns>();
        foreach (TIns copy in copies)
        {
            if (copy == chosen)
                continue;
            (takes(chosen, copy) ? candidates : others).Add(copy);
        }
        if (materialText(chosen) is { } text)
            view.descLabel2.Text = LocalizedUtils.StringForKey(text);
        copies.Clear();
        copies.Add(chosen);
        copies.AddRange(candidates);
        // Stable: copies the order sees as equal keep the list's order instead of shuffling at every choice.
        copies.AddRange(others.OrderBy(copy => copy, Comparer<TIns>.Create(restOrder)));
        view.list.NumItems = 0;
        view.list.NumItems = copies.Count;
        for (int i = 0; i < view.list.NumChildren; i++)
        {
            if (view.list.GetChildAt(i) is not TCell { Data: TIns copy } cell)
                continue;
            if (candidates.Contains(copy))
                allMaterialNodes.Add(cell);
            else
                cell.status.SelectedPage = copy == chosen ? "selected" : "locked";
            cell.redPointStatus.SelectedIndex = 0;
        }
    }

    /// <summary>Puts a tapped copy in the first empty slot, then shows what is still needed.</summary>
    public void reloadMaterialNode(TIns? copy, UIObject? tapped)
    {
        int needed = need();
        view.countPage.SelectedPage = needed.ToString(CultureInfo.InvariantCulture);
        foreach (TSlot slot in selectedMaterialNodes)
        {
            if (copy != null && heldBy(slot) == null)
            {
                fillSlot(slot, copy);
                slideFrom(slot, tapped);
                copy = null;
            }
            slot.Visible = heldBy(slot) != null;
        }
        List<TIns> chosen = chosenMaterials();
        foreach (TCell cell in allMaterialNodes)
            cell.status.SelectedPage =
                cell.Data is TIns c && chosen.Contains(c) ? "selected"
                : chosen.Count < needed ? "none"
                : "locked";
        bool ready = chosen.Count >= needed;
        view.canMerge.SelectedIndex = ready ? 1 : 0;
        view.descLabel1.Text = ready
            ? LocalizedUtils.StringForKey(ReadyText)
            : LocalizedUtils.Format(NeedMoreFormat, needed - chosen.Count);
        view.qualityNode.Visible = !ready;
        view.descLabel2.Visible = !ready;
    }

    /// <summary>Jumps a cell to (x, y) and slides it back to its place.</summary>
    protected abstract void slide(TSlot cell, float x, float y);

    // The cell jumps to where the tapped list cell is and slides back to its place.
    private void slideFrom(TSlot cell, UIObject? tapped)
    {
        if (tapped == null)
            return;
        SKPoint global = tapped.LocalToGlobal(0, 0);
        SKPoint local = ((UIObject)cell.Parent!).GlobalToLocal(global);
        slide(cell, local.X, local.Y);
    }

    protected abstract void onClickMergeBtn();

    protected abstract void autoMergeBtnAction();

    /// <summary>The made copies counted by their quality, for the merge statistics.</summary>
    protected static Dictionary<int, int> countByQuality(SimpleRewardListConfig made)
    {
        var byQuality = new Dictionary<int, int>();
        foreach (SimpleRewardConfig reward in made)
            byQuality[reward.rewardQuality] =
                byQuality.GetValueOrDefault(reward.rewardQuality) + (int)reward.count;
        return byQuality;
    }
}
