using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// One chapter's card: open and passed chapters show their face, a shut or announced one its veil and what opens
/// it. A card listens to exactly the chapter it shows.
/// </summary>
public partial class ChapterCellNode
{
    public const string Effect = "eft_ui_4";
    public const string LockedClip = "ui1";
    public const string UnlockClip = "ui2";

    private const float FadeDelay = 1f / 3f;
    private const float VeilSeconds = 0.4f;
    private const float LabelSeconds = 2f / 15f;

    private SkeletonRenderer? _sa;

    public EducationNode? mainNode { get; private set; }
    public ChapterCellObject? chapterCellObj { get; private set; }
    public ChapterNode? chapterNode { get; private set; }
    public int index { get; set; }
    public SkeletonRenderer? sa => _sa;

    public ISimpleChapterData? chapterData => chapterCellObj?.chapterData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(goBtnEvent);
        _sa = SkeletonGraph.host(animeGraph, Effect, 1f);
        _sa?.Play(LockedClip, false);
    }

    public void reload(EducationNode node, ChapterCellObject cellObj, ChapterNode page)
    {
        // A card scrolled on to another chapter stops fading the veil it lifted for the last one.
        if (!ReferenceEquals(chapterCellObj?.chapterData, cellObj.chapterData))
        {
            UITweens.Kill(fadeBg);
            UITweens.Kill(lockLabel);
        }
        unbindChapter();
        mainNode = node;
        chapterNode = page;
        chapterCellObj = cellObj;
        cellObj.chapterData.passAction += reloadChapter;
        cellObj.chapterData.updateAction += reloadChapter;
        reloadChapter();
    }

    public void reloadChapter()
    {
        if (chapterData is not { } chapter)
            return;
        // A chapter just opened keeps its veil until its unlock has played.
        string face = chapter is ChapterData { unlockAni: true }
            ? ChapterTab.LockedPage
            : ChapterTab.pageOf(chapter);
        page.SelectedPage = face;
        fadeBg.Alpha = 0.6f;
        lockLabel.Alpha = 1f;
        if (face == ChapterTab.LockedPage)
            _sa?.Play(LockedClip, false);
        titleLabel.Text = ChapterTab.titleOf(chapter);
        progressLabel.Text = chapter.progress;
        iconNode.Url = chapter.url;
        string lockText = ChapterTab.lockTextOf(chapter);
        if (lockText.Length > 0)
            lockLabel.Text = lockText;
    }

    /// <summary>An announced chapter only says it is on its way; any other tap goes to the page.</summary>
    public void goBtnEvent()
    {
        if (chapterData is not { } chapter)
            return;
        if (chapter.con.comingSoon)
        {
            mainNode?.showNotice(LocalizedUtils.StringForKey(ChapterTab.ComingSoonText));
            return;
        }
        chapterNode?.itemClickEvent(this);
    }

    /// <summary>The burst over the card, then its veil lifts.</summary>
    public void playUnlockAnimation()
    {
        if (chapterData is not { } chapter)
            return;
        _sa?.Play(UnlockClip, false);
        UITimers.Once(FadeDelay, _ => fadeOut(chapter));
    }

    /// <summary>The veil and the lock line fade; then the chapter stops waiting for its unlock and the card redraws.</summary>
    public void fadeOut()
    {
        if (chapterData is { } chapter)
            fadeOut(chapter);
    }

    // The unlock belongs to the chapter it began for: the card may be showing another one by the time it ends.
    private void fadeOut(ISimpleChapterData chapter)
    {
        if (IsDisposed)
            return;
        if (ReferenceEquals(chapterData, chapter))
        {
            float veil = fadeBg.Alpha;
            UITweens.Kill(fadeBg);
            UITweens
                .To(0f, 1f, VeilSeconds)
                .SetTarget(fadeBg)
                .SetEase(UIEase.Linear)
                .OnUpdate(t => fadeBg.Alpha = veil * (1f - t));
            UITweens.Kill(lockLabel);
            UITweens
                .To(0f, 1f, LabelSeconds)
                .SetTarget(lockLabel)
                .SetEase(UIEase.Linear)
                .OnUpdate(t => lockLabel.Alpha = 1f - t);
        }
        UITimers.Once(VeilSeconds, _ =>
        {
            if (IsDisposed)
                return;
            if (chapterNode != null)
                chapterNode.unlockPlayed(chapter);
            else if (chapter is ChapterData data && mainNode != null)
                mainNode.mainData.changeUnlockAni(data);
            reloadChapter();
        });
    }

    private void unbindChapter()
    {
        if (chapterCellObj?.chapterData is { } old)
        {
            old.passAction -= reloadChapter;
            old.updateAction -= reloadChapter;
        }
        chapterCellObj = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbindChapter();
        SkeletonGraph.release(animeGraph);
        base.Dispose();
    }
}
