using System;
using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Books;
using Zenthra.UI.CommonUI;

namespace Zenthra.UI.BookUI;

/// <summary>What the event window needs of a met friend: whether the friendship stands and its unveiling.</summary>
public interface IBookEventFriend
{
    bool isUnlock { get; }

    /// <summary>The friend's unveiling has not been played in a battle yet.</summary>
    bool needPlayUnlockAniInBattle { get; }

    void setUnlockAniPlayedInBattle();
}

/// <summary>
/// A friend met on the road offers books: two of the "gz" kind, or one "xtj" book with the companion's own book
/// of the same quality. The pick goes to the get-book window; there is no way to let it pass.
/// </summary>
public sealed class EventSelectBookWindow : BookPickWindow<EventSelectBookMainNode>
{
    public const string UnlockEffect = "eft_ui_35";
    public const string UnlockClip = "ui1";
    public const int GzCount = 2;
    public const int XtjCount = 1;

    private SkeletonRenderer? _unlockSa;

    public EventSelectBookWindow(int option, object? eventRuleConfig, Action<bool>? callback)
        : base("EventSelectBookMainNode", callback)
    {
        this.option = option;
        this.eventRuleConfig = eventRuleConfig;
    }

    /// <summary>Finds the friend of the encounter; the battle's host gives it before the window opens.</summary>
    public Func<int, IBookEventFriend?>? friendOf { get; init; }

    public int option { get; }
    public object? eventRuleConfig { get; }
    public IBookEventFriend? npcData { get; private set; }
    public EventSelectBookNode viewNode { get; private set; } = null!;

    private bool isXtj => option == BattleCheckOption.XTJ;
    protected override string slot => isXtj ? BookSlot.XTJ : BookSlot.GZ;
    protected override int offerCount => isXtj ? XtjCount : GzCount;
    protected override UIList offerList => viewNode.list;
    protected override UIObject adsCardButton => viewNode.adsCardBtn;
    protected override UIObject adsButton => viewNode.adsBtn;
    protected override UIObject lookButton => viewNode.lookBtn1;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.lookBtn.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn.Title = LocalizedUtils.StringForKey("查看已选秘籍");
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        HashSet<int> othersOffer = openPicks();
        List<BookObject> books = option is BattleCheckOption.XTJ or BattleCheckOption.GZ
            ? drawOffers(othersOffer)
            : new List<BookObject>();
        npcData = friendOf?.Invoke(option);
        reloadBookView(books);
        refreshUnlockStatus();
        finishPicks();
    }

    protected override void showOffers(List<BookObject> books) => reloadBookView(books);

    /// <summary>The offers; the companion's offer brings its own book of the first offer's quality.</summary>
    public void reloadBookView(List<BookObject> books)
    {
        var shown = new List<BookObject>(books);
        viewNode.type.SelectedPage = isXtj ? "xtj" : "gz";
        viewNode.titleNode.type.SelectedPage = viewNode.type.SelectedPage;
        viewNode.titleNode.npcLoader.Url = isXtj ? "ui://BookUI/npc_xtj" : "ui://BookUI/npc_gz";
        if (isXtj && books.Count > 0 && battle?.xtjCompanionOffer(books[0]) is { } companion)
            shown.Add(companion);
        base.showOffers(shown);
    }

    public void refreshUnlockStatus()
    {
        if (npcData != null)
            viewNode.isUnlock.SelectedIndex =
                npcData.isUnlock && !npcData.needPlayUnlockAniInBattle ? 1 : 0;
    }

    public override void ShowAnimation(Action completion) =>
        base.ShowAnimation(() =>
        {
            completion();
            viewNode.titleAnime.Play(afterTitle);
        });

    // A friend met for the first time is unveiled before the books come up. Without a friend to unveil, the
    // books come up at once, or the paused battle would wait on them for ever.
    private void afterTitle()
    {
        if (npcData is { needPlayUnlockAniInBattle: true } friend)
        {
            _unlockSa = SkeletonGraph.host(viewNode.titleNode.spineNode, UnlockEffect, 1f);
            if (_unlockSa?.State is { } state)
            {
                state.Event += itemAniStateEvent;
                state.ClearTrack(0);
                _unlockSa.SetToSetupPose();
                float duration = _unlockSa.Play(UnlockClip, false);
                UITimers.Once(duration, _ => unveiled(friend));
                return;
            }
        }
        refreshUnlockStatus();
        playBookAni();
    }

    private void unveiled(IBookEventFriend friend)
    {
        // Cleared away with the whole screen before the end, the window showed no unveiling: the friend keeps it
        // for the next meeting.
        if (IsDisposed)
            return;
        if (_unlockSa?.State is { } state)
            state.Event -= itemAniStateEvent;
        SkeletonGraph.release(viewNode.titleNode.spineNode);
        _unlockSa = null;
        friend.setUnlockAniPlayedInBattle();
        refreshUnlockStatus();
        playBookAni();
    }

    public void itemAniStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == SelectBookCellNode.AppearEvent)
            viewNode.titleNode.maskDisappear.Play();
    }

    public void playBookAni() => BookWindowKit.prepareCells(viewNode.list);

    public override void reloadAdsBtn(bool delay) =>
        BookWindowKit.reloadAdsBtn(viewNode.adsBtn, refreshData, delay);

    /// <summary>A refresh here switches auto mode off.</summary>
    public override void adsBtnEvent()
    {
        if (refreshData == null)
            return;
        base.adsBtnEvent();
        stopAutoMode();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_unlockSa?.State is { } state)
            state.Event -= itemAniStateEvent;
        base.Dispose();
    }
}
