/*
 * Lets the player mark one tier and a set of sects, then hands both to a callback and closes.
 * OnInit wires the two lists and resets the choice, and the renderers fill the cells. A click
 * changes the cell's mark and the matching field together, so the two must stay in step, and
 * reloadTips then rewrites both summary labels from the fields. selectBtnEvent passes the fields
 * on, not the marks.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>Before a run's books are drawn: one fortune tier and any number of sects, in the order chosen.</summary>
public sealed class SelectBookSectWindow : BattleWindow<SelectBookSectMainNode>
{
    public const string LevelFormat = "当前秘籍档次:{0}";
    public const string SectsFormat = "已经选择秘籍流派{0}个";
    public const string NoLevel = "未选择";

    private readonly BaseUISource _uiSource = new(BookWindowKit.Package);
    private readonly Action<int, List<string>>? _callback;

    public SelectBookSectWindow(Action<int, List<string>>? callback)
    {
        AddUISource(_uiSource);
        PackageName = BookWindowKit.Package;
        ResourceName = "SelectBookSectMainNode";
        _callback = callback;
    }

    // The run's books wait for the choice, which only the select button gives: the back key leaves the window up and
    // asks whether to quit.
    public override bool CanAppQuit => false;

    /// <summary>
    /// Holds -1 while no tier is chosen, otherwise the tier of the marked cell, from 1 to 8.
    /// </summary>
    public int currentForture { get; private set; } = -1;
    public int maxForture { get; private set; } = 8;
    public int minForture { get; private set; } = 1;
    public List<string> genreSects { get; private set; } = new();
    /// <summary>
    /// Kept in click order. The callback receives this very list, not a copy.
    /// </summary>
    public List<string> finalGenreSects { get; private set; } = new();
    public SelectBookSectNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.list2.ItemRenderer = ListItemRenderer2;
        viewNode.list.OnClickItem.Add(itemClickEvent);
        viewNode.list2.OnClickItem.Add(itemClickEvent2);
        viewNode.selectBtn.titleLabel.Text = LocalizedUtils.StringForKey("选择");
        viewNode.lookBtn1.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("请选择秘籍流派");
        viewNode.selectBtn.OnClick.Add(selectBtnEvent);
        minForture = 1;
        currentForture = -1;
        maxForture = 8;
        // Copied, so a change to this list leaves the shared pool as it is. It has to be filled
        // before the second list takes its count from it.
        genreSects = new List<string>(BookType.GenrePool);
        finalGenreSects = new List<string>();
        // Both ends count: 8 - 1 + 1 gives 8 cells.
        viewNode.list.NumItems = maxForture - minForture + 1;
        viewNode.list2.NumItems = genreSects.Count;
        reloadTips();
    }

    private void reloadTips()
    {
        viewNode.tipsLabel.Text = LocalizedUtils.Format(
            LevelFormat,
            currentForture == -1
                ? LocalizedUtils.StringForKey(NoLevel)
                : currentForture.ToString(CultureInfo.InvariantCulture)
        );
        viewNode.tipsLabel2.Text = LocalizedUtils.Format(SectsFormat, finalGenreSects.Count);
    }

    public void ListItemRenderer(int index, UIObject item)
    {
        // List positions start at 0 and tiers at 1, so position 0 shows tier 1 and position 7
        // shows tier 8. The fixed 1 agrees with minForture only while that is 1.
        if (item is SelectBookSectCellNode cell)
            cell.reload(BookWindowKit.educationNode, index + 1);
    }

    public void ListItemRenderer2(int index, UIObject item)
    {
        if (item is SelectBookSectCellNode cell)
            cell.reload(BookWindowKit.educationNode, genreSects[index]);
    }

    /// <summary>One tier at most: choosing another clears the first, choosing it again clears it.</summary>
    public void itemClickEvent(UIEventContext context)
    {
        if (context.Data is not SelectBookSectCellNode cell)
            return;
        // With tier 3 held and 5 clicked, the cell of tier 3 loses its mark, the field drops to
        // -1, and the branch below then marks 5. The old cell is searched for by its tier because
        // no reference to it is kept.
        if (currentForture != -1 && cell.forture != currentForture)
        {
            for (int i = 0; i < viewNode.list.NumChildren; i++)
                if (
                    viewNode.list.GetChildAt(i) is SelectBookSectCellNode { } chosen
                    && chosen.forture == currentForture
                )
                    chosen.isSelect.SelectedIndex = 0;
            currentForture = -1;
        }
        if (cell.isSelect.SelectedIndex != 0)
        {
            cell.isSelect.SelectedIndex = 0;
            currentForture = -1;
        }
        else
        {
            cell.isSelect.SelectedIndex = 1;
            currentForture = cell.forture;
        }
        reloadTips();
    }

    public void itemClickEvent2(UIEventContext context)
    {
        // The pattern also asks for a sect that is not null, so the code below can use it without
        // a check.
        if (context.Data is not SelectBookSectCellNode { sect: { } sect } cell)
            return;
        if (cell.isSelect.SelectedIndex != 0)
        {
            cell.isSelect.SelectedIndex = 0;
            // Taking a sect out closes the gap, and choosing it again puts it last: A, B, C with A
            // clicked twice becomes B, C, A.
            finalGenreSects.Remove(sect);
        }
        else
        {
            cell.isSelect.SelectedIndex = 1;
            finalGenreSects.Add(sect);
        }
        reloadTips();
    }

    /// <summary>Without a chosen tier the first one goes.</summary>
    public void selectBtnEvent()
    {
        int level = currentForture == -1 ? 1 : currentForture;
        // No sect is required, so the list may be empty. The callback runs while the window is
        // still open.
        _callback?.Invoke(level, finalGenreSects);
        CloseBtnEvent();
    }

    public void pauseBtnEvent() => PopupManager.Instance.showWindow(new GamePauseWindow(false));

    public override void Dispose()
    {
        // Once the window is disposed, a repeated call stops here and does not remove the package
        // again.
        if (IsDisposed)
            return;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
