/*
 * Lists the prizes and packages the player has not taken yet and scrolls to the first useful one.
 * OnInit builds the entries, then lets the list create its cells; itemUrl picks the cell kind for
 * an entry and itemRenderer fills it. While filling, the renderer notes the first claimable prize
 * and the first package on sale, and OnInit uses these afterwards to choose the scroll position.
 */
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Modes.Prizes;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;

namespace Zenthra.UI.EducationUI;

/// <summary>Every chapter's prizes and packages still to take; it opens on the first one that can be taken.</summary>
public sealed class ChapterPrizeWindow : PopupWindow<ChapterPrizeMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(Package, "CommonUI");

    public ChapterPrizeWindow()
    {
        EducationUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "ChapterPrizeMainNode";
    }

    public ChapterPrizeNode viewNode { get; private set; } = null!;
    public List<ChapterPrizeObject> objs { get; private set; } = new();
    public ChapterPrizeCellNode? curNode { get; private set; }
    public ChapterPackageCellNode? curPackageNode { get; private set; }

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemProvider = itemUrl;
        viewNode.list.ItemRenderer = itemRenderer;
        // The entries are built once per window. A row claimed while it is open keeps its place
        // and only changes its look; the next window leaves it out.
        if (main?.mainData is { chapterPrizeConfig: { } config, chapterPrizeData: { } data })
            objs = ChapterPrizeList.build(config, data);
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = objs.Count;
        // The scroll choice below depends on what itemRenderer has recorded and on cell positions,
        // so the cells must be rendered and laid out first.
        viewNode.list.EnsureLayout();
        // A claimable prize takes precedence over a package. Titles and packages have a null
        // prizeConfig, so the search can only match the prize's own entry.
        if (curNode != null)
            viewNode.list.ScrollToView(
                objs.FindIndex(o => o.prizeConfig == curNode.prizeConfig),
                false,
                true
            );
        else if (curPackageNode != null)
        {
            // With nothing to claim, the first package on sale sits in the middle of the list.
            float middle =
                curPackageNode.MinY + curPackageNode.Height / 2 - viewNode.list.Height / 2;
            // For a package at 900 with height 200 in a list 600 high, the position is 900 + 100 -
            // 300 = 700. The view then spans 700 to 1300, with the package's centre at 1000 in the
            // middle.
            viewNode.list.ScrollPane?.SetPosY(middle, false);
        }
        viewNode.isEmpty.SelectedIndex = objs.Count == 0 ? 1 : 0;
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    /// <summary>
    /// Must agree with the switch in itemRenderer, which goes by the class of the created cell and
    /// not by the entry's type.
    /// </summary>
    private string itemUrl(int index) =>
        objs[index].type switch
        {
            ChapterPrizeObjectType.Title => ChapterPrizeBarNode.URL,
            ChapterPrizeObjectType.Package => ChapterPackageCellNode.URL,
            _ => ChapterPrizeCellNode.URL,
        };

    private void itemRenderer(int index, UIObject item)
    {
        ChapterPrizeObject o = objs[index];
        switch (item)
        {
            case ChapterPrizeBarNode bar:
                bar.titleLabel.Text = o.title;
                break;
            case ChapterPrizeCellNode cell when main != null && o.prizeConfig != null:
                cell.reload(main, o.prizeConfig);
                // The status can be read only after reload has bound the cell. The null check
                // keeps the first match, so later claimable rows do not move the target.
                if (curNode == null && cell.prizeStatus == ChapterPrizeStatus.Unlock)
                    curNode = cell;
                break;
            case ChapterPackageCellNode cell when main != null && o.packageConfig != null:
                cell.reload(main, o.packageConfig);
                if (curPackageNode == null && cell.prizeStatus == ChapterPackageStatus.Unlock)
                    curPackageNode = cell;
                break;
        }
    }
}
