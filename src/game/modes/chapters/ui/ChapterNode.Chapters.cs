using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Shell.Popup;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EnergyAddUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.UI.EducationUI;

// The home page's row of chapter cards, the way into a chapter and the card that opens after a first pass.
public partial class ChapterNode
{
    // The energy a run costs, as the start button and the top bar draw it.
    public const string SpendIcon = "ui://ResourceIcons/energy_bun";
    public const float EnterSeconds = 0.5f;
    private const float UnlockDelay = 1f / 3f;

    private ResourceAniNode? resourceNode;

    // Chapters whose unlock is on screen now.
    private readonly HashSet<ISimpleChapterData> _unlocking = new();

    public EducationNode? mainNode { get; private set; }

    /// <summary>The main chapters' bundle the page shows.</summary>
    public SimpleChapterRootObject? chapterRootObj { get; private set; }

    /// <summary>One record a card, in table order.</summary>
    public List<ChapterCellObject> chapterDatas { get; private set; } = new();

    public EducationData? mainData => mainNode?.mainData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        list.list.ItemRenderer = renderCell;
    }

    /// <summary>Binds the page to the main screen: the chapters, the side buttons and the daily activity.</summary>
    public void reload(EducationNode node)
    {
        mainNode = node;
        chapterRootObj = node.mainData.getChapterRootObject(BattleMode.Chapter);
        reloadChapterView();
        bottomNode.offlineBtn.reload(node, node.mainData.offlineData);
        reloadActivities(node);
        // A chapter opened by a run whose results were never closed still lifts its veil on the next start.
        playUnlockAnimation();
    }

    /// <summary>Shows the given bundle's chapters.</summary>
    public void reloadChapterView(SimpleChapterRootObject? root)
    {
        chapterRootObj = root;
        reloadChapterView();
    }

    /// <summary>Rebuilds the cards and brings the furthest open chapter into view.</summary>
    public void reloadChapterView()
    {
        if ((mainNode ?? EducationNode.Instance) is { } main)
            bottomNode.chapterPrizeBtn.reload(main);
        if (chapterRootObj is not { } root)
            return;
        chapterDatas = ChapterTab.cellObjects(root);
        list.list.NumItems = chapterDatas.Count;
        scrollToLastChapter();
        UIObject? costLabel = startBtn.GetChildByPath("costRow.costLabel")
            ?? startBtn.GetChild("costLabel");
        if (costLabel is UIText cost)
            cost.Text = "×" + root.configRoot.energy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scrolls to the last card that is open or passed; a row of locked cards stays put.</summary>
    public void scrollToLastChapter()
    {
        int last = ChapterTab.lastOpenIndex(chapterDatas);
        if (last >= 0)
            list.list.ScrollToView(last, true);
    }

    private void renderCell(int index, UIObject item)
    {
        if (item is not ChapterCellNode cell)
            return;
        cell.index = index;
        if (index >= chapterDatas.Count || (mainNode ?? EducationNode.Instance) is not { } main)
        {
            cell.Visible = false;
            return;
        }
        cell.Visible = true;
        // Named by the chapter, so a play script can find its card.
        cell.Name = "chapter" + chapterDatas[index].chapterData.id;
        cell.reload(main, chapterDatas[index], this);
    }

    /// <summary>The start button enters the chapter the player is at.</summary>
    public void startBtnEvent()
    {
        if (Touchable && chapterRootObj is { } root)
            enterChapter(startBtn, root, root.currentChapterData);
    }

    /// <summary>A card's tap, taken only while no entry is under way.</summary>
    public void itemClickEvent(ChapterCellNode cell)
    {
        if (!Touchable || cell.chapterCellObj is not { } o)
            return;
        enterChapter(cell, o.chapterRootObj, o.chapterData);
    }

    /// <summary>
    /// Pays the run and starts it once the cost has floated off; short of energy, the top-up opens and nothing is
    /// spent. The page takes no taps in between, so energy is never spent twice.
    /// </summary>
    public void enterChapter(
        UIObject node,
        SimpleChapterRootObject? root,
        ISimpleChapterData? chapter
    )
    {
        if (root == null || chapter == null || (mainNode ?? EducationNode.Instance) is not { } main)
            return;
        switch (ChapterTab.entryOf(chapter))
        {
            case Zenthra.Modes.Chapters.ChapterEntry.ComingSoon:
                main.showNotice(
                    Foundation.Locale.LocalizedUtils.StringForKey(ChapterTab.ComingSoonText)
                );
                return;
            case Zenthra.Modes.Chapters.ChapterEntry.Locked:
                main.showNotice(ChapterTab.lockTextOf(chapter));
                return;
        }
        int cost = root.configRoot.energy;
        if (!main.mainData.checkEnergyEnough(root.energyId, cost))
        {
            PopupManager.Instance.showWindow(new EnergyAddWindow(root.energyId));
            return;
        }
        main.mainData.costEnergy(root.energyId, cost);
        Touchable = false;
        playAddTimeAni(EnterSeconds, node, cost, () =>
        {
            main.startBattleGame(root.dataRoot, chapter, false);
            Touchable = true;
        });
    }

    /// <summary>The spent energy rises from the node and fades; the callback runs at four fifths of the time.</summary>
    public void playAddTimeAni(float time, UIObject cellNode, int energy, Action callback) =>
        resourceNode = TicketSpendLabel.play(
            this,
            resourceNode,
            SpendIcon,
            time,
            cellNode,
            energy,
            callback
        );

    /// <summary>Each card whose chapter a first pass opened scrolls into view and plays its unlock.</summary>
    public void playUnlockAnimation()
    {
        foreach (ChapterCellObject record in chapterDatas)
        {
            // A chapter whose unlock is already playing is left to finish it.
            if (record.chapterData is not ChapterData { unlockAni: true } chapter)
                continue;
            if (!_unlocking.Add(chapter))
                continue;
            scrollToLastChapter();
            UITimers.Once(UnlockDelay, _ =>
            {
                if (cellOf(chapter) is { } cell)
                    cell.playUnlockAnimation();
                else
                    _unlocking.Remove(chapter);
            });
        }
    }

    /// <summary>A chapter's unlock has played: it stops waiting for it, and the card showing it, if any, redraws.</summary>
    public void unlockPlayed(ISimpleChapterData chapter)
    {
        _unlocking.Remove(chapter);
        if (chapter is ChapterData data && mainData is { } state)
            state.changeUnlockAni(data);
        cellOf(chapter)?.reloadChapter();
    }

    // Cards are made only while in view, and the list may be rebuilt meanwhile: the card showing the chapter is
    // looked up when it is needed.
    private ChapterCellNode? cellOf(ISimpleChapterData chapter)
    {
        for (int i = 0; i < list.list.NumChildren; i++)
            if (list.list.GetChildAt(i) is ChapterCellNode cell && cell.chapterData == chapter)
                return cell;
        return null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbindActivities();
        resourceNode = null;
        mainNode = null;
        base.Dispose();
    }
}
