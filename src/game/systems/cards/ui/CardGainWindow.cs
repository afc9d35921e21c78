/*
 * Plays the opening of a card pack and ends on the list of its cards. OnInit turns the rewards
 * into gainObjs and starts the first clip; after that update, called by UITimers, is a small state
 * machine. It adds real time to curAnimTime and, once that passes animTime, acts on status:
 * Prepare, then PrepareOver and Stay in turn for the cards, StayOver after the last one, and Over,
 * which fills the list and stops the ticking. Each step that waits sets the next status and its
 * own time.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;

namespace Zenthra.UI.CardUI;

/// <summary>
/// A card pack opening: the pack's burst, each card in turn, the closing burst, then all the cards together.
/// A double tap skips to the list. The reveal runs on real time, so a paused or hastened fight does not touch it.
/// </summary>
public sealed class CardGainWindow : CardWindow<CardGainNode>
{
    public const string Effect = "eft_ui_18";
    /// <summary>
    /// Seconds a card stays before the next step.
    /// </summary>
    public const float CardShowTime = 0.7f;
    /// <summary>
    /// Seconds cut from the wait for the opening clip, so the first lead-in starts before that clip
    /// ends.
    /// </summary>
    public const float OpeningOverlap = 0.1f;
    /// <summary>
    /// Seconds cut from the wait for a lead-in clip: one of 1.25 s brings its card after 0.5 s,
    /// while the clip still plays.
    /// </summary>
    public const float LeadInOverlap = 0.75f;

    /// <summary>
    /// One stored delegate, so that the timer is removed with the very object it was added with.
    /// </summary>
    private readonly Action<object?> _update;

    public CardGainWindow(RewardResultSingleData rewardResult, Action? callback)
        : base("CardGainMainNode")
    {
        this.rewardResult = rewardResult;
        this.callback = callback;
        HadCloseAni = false;
        _update = update;
    }

    public RewardResultSingleData rewardResult { get; }
    public CardSeasonData? seasonData { get; private set; }
    public List<CardGainObject> gainObjs { get; } = new();
    public int cardSetQuality { get; private set; }
    /// <summary>
    /// During Stay this already points at the next card, since showCard moves it on as soon as a
    /// card is displayed.
    /// </summary>
    public int curCardDataIndex { get; private set; }
    public float curAnimTime { get; private set; }
    public float animTime { get; private set; }
    public int status { get; private set; }
    public Action? callback { get; private set; }

    /// <summary>The clips played so far, in order; the effect names them by pack.</summary>
    public List<string> playedClips { get; } = new();

    /// <summary>
    /// Throws when no card was gained, so showCard checks the count before reading it.
    /// </summary>
    public CardGainObject currObj => gainObjs[curCardDataIndex];

    /// <summary>Real seconds of the frame; tests step their own.</summary>
    public static Func<float> unscaledDeltaTime { get; set; } = () => Time.UnscaledDeltaTime;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode.OnClick.Add(doubleClickAction);
        viewNode.isAnim.SelectedIndex = 1;
        viewNode.cardNode.Visible = false;
        // The id of the first shown reward, or 0 when there is none. It goes into the clip names:
        // an id of 3 gives "ui3-1" for the opening.
        cardSetQuality =
            rewardResult.rewardShow.count > 0 ? rewardResult.rewardShow[0].rewardId : 0;
        seasonData = educationData?.cardSeasonDataRoot?.currData;
        CardSeasonConfigRoot? table = educationData?.cardSeasonConfigRoot;
        foreach (SimpleRewardConfig reward in rewardResult.rewardActual)
        {
            // Rewards that are not in the card table are left out of the reveal.
            if (table?.getCard(reward.rewardId) is not { } card)
                continue;
            // Read before getNewCard is called for the card, and kept in the gain object, so the
            // mark does not depend on what that call changes.
            bool isUnlock = seasonData?.getCardStatus(card.id) == CardStatus.Unlock;
            gainObjs.Add(new CardGainObject(card, isUnlock, (int)reward.count));
            if (isUnlock)
                educationData?.getNewCard(card.id);
        }
        float d = playEffect(1);
        curAnimTime = 0f;
        status = CardGainWindowStatus.Prepare;
        animTime = d - OpeningOverlap;
        UITimers.AddUpdate(_update);
        viewNode.closeButton.Title = LocalizedUtils.StringForKey("点击继续");
    }

    // One step of the effect: a fresh graph at the view's centre that leaves once its clip is over.
    private float playEffect(int step)
    {
        string clip = string.Format(
            CultureInfo.InvariantCulture,
            "ui{0}-{1}",
            cardSetQuality,
            step
        );
        playedClips.Add(clip);
        var graph = new UIGraph();
        viewNode.AddChild(graph);
        graph.SetPosition(viewNode.Width / 2f, viewNode.Height / 2f);
        graph.Touchable = false;
        SkeletonRenderer? renderer = EngineRuntime.Current.Skeletons.Create(Effect);
        if (renderer == null)
        {
            // Without a skeleton the step has no length: the opening wait becomes 0 - 0.1, and the
            // next tick moves on at once.
            graph.Dispose();
            return 0f;
        }
        // Keeps the clip on the same real-time clock that update counts with.
        renderer.UseUnscaledTime = true;
        graph.SetNativeObject(new UISkeleton(renderer, 1f));
        float d = renderer.Play(clip, false);
        UITimers.Once(d, _ => removeEffect(graph));
        return d;
    }

    private static void removeEffect(UIGraph graph)
    {
        // Closing the window does not cancel the timer, so it may find the graph already gone.
        if (graph.IsDisposed)
            return;
        // Released first, because the graph gives up its reference on the next step.
        if (graph.NativeObject is UISkeleton skeleton)
            skeleton.Release();
        graph.SetNativeObject(null);
        graph.RemoveFromParent();
        graph.Dispose();
    }

    public void update(object? _)
    {
        curAnimTime += unscaledDeltaTime();
        // One step at most per tick; time beyond the wait is dropped when the step resets
        // curAnimTime.
        if (curAnimTime <= animTime)
            return;
        switch (status)
        {
            case CardGainWindowStatus.Prepare:
                curCardDataIndex = 0;
                leadIn();
                break;
            case CardGainWindowStatus.PrepareOver:
                showCard();
                break;
            case CardGainWindowStatus.Stay:
                viewNode.cardNode.Visible = false;
                leadIn();
                break;
            case CardGainWindowStatus.StayOver:
                // The closing clip gets its full length, with no overlap, before the list appears.
                float d = playEffect(3);
                curAnimTime = 0f;
                animTime = d;
                status = CardGainWindowStatus.Over;
                break;
            case CardGainWindowStatus.Over:
                // The last step runs once: with the timer removed, status stays at Over.
                UITimers.Remove(_update);
                viewNode.isAnim.SelectedIndex = 0;
                viewNode.node.reload(educationNode, seasonData, gainObjs);
                break;
        }
    }

    private void leadIn()
    {
        float d = playEffect(2);
        curAnimTime = 0f;
        status = CardGainWindowStatus.PrepareOver;
        animTime = d - LeadInOverlap;
    }

    private void showCard()
    {
        // With no cards the wait is not reset, so the next tick goes straight to the list, without
        // the closing clip.
        if (gainObjs.Count == 0)
        {
            status = CardGainWindowStatus.Over;
            return;
        }
        viewNode.cardNode.Visible = true;
        CardGainListNode.show(viewNode.cardNode, educationNode, seasonData, currObj);
        viewNode.stickerAnim.Play();
        curAnimTime = 0f;
        animTime = CardShowTime;
        // With two cards, the first moves the index from 0 to 1 and leads to Stay; the second
        // finds index 1 to be the last and leads to StayOver.
        if (curCardDataIndex < gainObjs.Count - 1)
        {
            curCardDataIndex++;
            status = CardGainWindowStatus.Stay;
        }
        else
            status = CardGainWindowStatus.StayOver;
    }

    /// <summary>A double tap skips what is left of the reveal; the step under way still finishes its wait.</summary>
    public void doubleClickAction(UIEventContext context)
    {
        if (context.ClickCount >= 2)
            skip();
    }

    /// <summary>
    /// Only status changes. Skipped 0.3 s into a card's 0.7 s, the list comes after the remaining
    /// 0.4 s, and the closing clip is not played.
    /// </summary>
    public void skip() => status = CardGainWindowStatus.Over;

    protected override void DoShowAnimation()
    {
        viewNode.showAni.Play(OnShown);
    }

    public override void CloseBtnEvent()
    {
        viewNode.Visible = false;
        // Cleared before it is called, so a repeated close cannot run it twice.
        Action? done = callback;
        callback = null;
        done?.Invoke();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Closed during the reveal, the window must stop ticking.
        UITimers.Remove(_update);
        base.Dispose();
    }
}
