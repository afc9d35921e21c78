/*
 * Fills both side columns and keeps the right one in step with the entries of one offer.
 * reloadSideLists builds the columns, then adds a button per held entry; the offer's add and
 * remove actions do the same for later changes. The dictionary maps each entry's key to its
 * button, so a key never gets two.
 */
using System.Collections.Generic;
using Zenthra.Systems.Opt;

namespace Zenthra.UI.EducationUI;

// The home page's two side columns, and on the right one button for each brush offer the player holds.
public partial class EducationUINode
{
    /// <summary>The card brush offer, whose every held entry gets its own side button.</summary>
    public const int OptCardOfferId = 50001;

    private readonly Dictionary<int, OptCardSideBtn> _optCardSideBtns = new();

    public OptData? optCardData { get; private set; }

    public IReadOnlyDictionary<int, OptCardSideBtn> optCardSideBtns => _optCardSideBtns;

    private void reloadSideLists(EducationNode node)
    {
        stopSideLists();
        // The columns come before the offer's buttons: their reload empties them, and addBtn can
        // only bind a button once its column has a main screen.
        leftSideList.reload(node, EducationSideBtnListNode.LeftColumn);
        rightSideList.reload(node, EducationSideBtnListNode.RightColumn);
        optCardData = node.mainData.optDataRoot?.getData(OptCardOfferId);
        if (optCardData == null)
            return;
        optCardData.addSideObjAction += addOptCardSideBtn;
        optCardData.removeSideObjAction += removeOptCardSideBtn;
        // Sorting a copy of the keys gives a fixed order, lowest key first; entries gained later
        // go to the end of the column.
        var keys = new List<int>(optCardData.sideInfos.Keys);
        keys.Sort();
        foreach (int key in keys)
            addOptCardSideBtn(key);
    }

    private void addOptCardSideBtn(int key)
    {
        if (optCardData == null || _optCardSideBtns.ContainsKey(key))
            return;
        OptCardSideBtn btn = OptCardSideBtn.CreateInstance();
        // addBtn calls the button's reload at once, so the offer and key are set beforehand.
        btn.setUp(optCardData, key);
        _optCardSideBtns[key] = btn;
        rightSideList.addBtn(btn, true, false);
    }

    private void removeOptCardSideBtn(int key)
    {
        if (!_optCardSideBtns.Remove(key, out OptCardSideBtn? btn))
            return;
        // The column also disposes the button, so it can't be added again.
        rightSideList.removeBtn(btn);
    }

    private void stopSideLists()
    {
        if (optCardData != null)
        {
            optCardData.addSideObjAction -= addOptCardSideBtn;
            optCardData.removeSideObjAction -= removeOptCardSideBtn;
        }
        optCardData = null;
        // Only forgets the buttons; the column still holds them and disposes them when it is
        // cleared.
        _optCardSideBtns.Clear();
    }
}
