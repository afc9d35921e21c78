using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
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
public sealed class EventSelectBookWindow
    : BattleWindow<EventSelectBookMainNode>,
        IAutoSelect,
        IBookOfferWindow
{
    public const string UnlockEffect = "eft_ui_35";
    public const string UnlockClip = "ui1";
    public const int GzCount = 2;
    public const int XtjCount = 1;

    private readonly BaseUISource _uiSource = new(BookWindowKit.Package);
    private readonly Action<bool>? _callback;
    private AdsUtils? _utils;
    private BattleObject? _battle;
    private List<BookObject> _bookObjs = new();
    private SkeletonRenderer? _unlockSa;

    public EventSelectBookWindow(int option, object? eventRuleConfig, Action<bool>? callback)
    {
        AddUISource(_uiSource);
        PackageName = BookWindowKit.Package;
        ResourceName = "EventSelectBookMainNode";
        this.option = option;
        this.eventRuleConfig = eventRuleConfig;
        _callback = callback;
    }

    /// <summary>Finds the friend of the encounter; the battle's host gives it before the window opens.</summary>
    public Func<int, IBookEventFriend?>? friendOf { get; init; }

    public int option { get; }
    public object? eventRuleConfig { get; }
    public IBookEventFriend? npcData { get; private set; }
    public IReadOnlyList<BookObject> bookObjs => _bookObjs;
    public bool hasItemSelected { get; private set; }
    public BookRefreshData? refreshData { get; private set; }
    public BookObject? autoSelectBookObj { get; private set; }
    public EventSelectBookNode viewNode { get; private set; } = null!;

    private bool isXtj => option == BattleCheckOption.XTJ;
    private string slot => isXtj ? BookSlot.XTJ : BookSlot.GZ;

    protected override void OnInit()
    {
        base.OnInit();
        hasItemSelected = false;
        _battle = BookWindowKit.battleObject;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.lookBtn.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn.Title = LocalizedUtils.StringForKey("查看已选秘籍");
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        refreshData = BookWindowKit.refreshData();
        reloadAdsBtn(true);
        BookWindowKit.opened(this);
        List<BookObject> offers = new();
        if (option is BattleCheckOption.XTJ or BattleCheckOption.GZ)
            offers = _battle?.getSelectBookConfigs(
                slot,
                isXtj ? XtjCount : GzCount,
                -1,
                false,
                false,
                BookWindowKit.getBookIdsByWindow(this)
            )
                ?? offers;
        npcData = friendOf?.Invoke(option);
        reloadBookView(offers);
        refreshUnlockStatus();
        _utils = AdsManager.Instance.addUtils(
            BookWindowKit.RefreshScene,
            BookWindowKit.RefreshButton,
            playAdsResult
        );
        changeAutoSelectEvent(false);
        if (_battle != null)
            _battle.changeAutoSelectEvent += changeAutoSelectEvent;
        _battle?.addSelectBookSlotIndex();
        viewNode.adsCardBtn.OnClick.Add(onClickAdsCardBtn);
        reloadAdsCardBtn(true);
    }

    /// <summary>The offers; the companion's offer brings its own book of the first offer's quality.</summary>
    public void reloadBookView(List<BookObject> offers)
    {
        _bookObjs = new List<BookObject>(offers);
        viewNode.type.SelectedPage = isXtj ? "xtj" : "gz";
        viewNode.titleNode.type.SelectedPage = viewNode.type.SelectedPage;
        viewNode.titleNode.npcLoader.Url = isXtj ? "ui://BookUI/npc_xtj" : "ui://BookUI/npc_gz";
        if (isXtj && offers.Count > 0)
        {
            int quality = offers[0].bookConfig.Quality;
            int id = quality is >= 1 and <= 4 ? 1010 + quality : BookConfigRoot.XtjBookIds[0];
            if (_battle?.services?.books?.getBookConfig(id) is { } companion)
                _bookObjs.Add(new BookObject { bookConfig = companion, battleObject = _battle });
        }
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _bookObjs.Count;
    }

    public void refreshUnlockStatus()
    {
        if (npcData != null)
            viewNode.isUnlock.SelectedIndex =
                npcData.isUnlock && !npcData.needPlayUnlockAniInBattle ? 1 : 0;
    }

    public void ListItemRenderer(int index, UIObject item)
    {
        if (item is not SelectBookCellNode cell)
            return;
        cell.reload(BookWindowKit.educationNode, index < _bookObjs.Count ? _bookObjs[index] : null);
        bool last = index == viewNode.list.NumItems - 1;
        cell.animationPrepare(
            index,
            last ? () => reloadButtons(false) : null,
            null,
            last ? () => _battle?.changeAutoSelectPrepare() : null
        );
    }

    private void reloadButtons(bool delay)
    {
        reloadAdsBtn(delay);
        reloadAdsCardBtn(delay);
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

    public void itemClickEvent(UIEventContext context)
    {
        if (context.Data is SelectBookCellNode { bookObj: { } book })
        {
            selectBookOver(book);
            _battle?.triggerPauseAutoSelectAction?.Invoke();
        }
    }

    public void selectBookOver(BookObject? book)
    {
        if (hasItemSelected || book == null)
            return;
        var datas = new List<GetBookData> { new(book, false, false) };
        var window = new GetBookWindow(datas, true, _callback);
        hasItemSelected = true;
        PopupManager.Instance.showWindow(window);
        CloseBtnEvent();
    }

    public void reloadAdsBtn(bool delay) =>
        BookWindowKit.reloadAdsBtn(viewNode.adsBtn, refreshData, delay);

    public void reloadAdsCardBtn(bool delay) =>
        BookWindowKit.reloadAdsCardBtn(viewNode.adsCardBtn, refreshData, delay);

    public void adsBtnEvent()
    {
        if (refreshData == null)
            return;
        BookWindowKit.useRefresh(refreshData, _utils, refreshBooks);
        _battle?.triggerPauseAutoSelectAction?.Invoke();
    }

    public void playAdsResult(bool success)
    {
        if (success)
            refreshBooks();
    }

    public void refreshBooks()
    {
        if (refreshData == null || _battle == null || _bookObjs.Count == 0)
            return;
        List<BookObject> offers = BookWindowKit.refreshOffers(
            _battle,
            refreshData,
            slot,
            _bookObjs,
            isXtj ? XtjCount : GzCount
        );
        refreshData = null;
        reloadBookView(offers);
        reloadAdsBtn(false);
        playBookAni();
    }

    public void pauseBtnEvent() => PopupManager.Instance.showWindow(new GamePauseWindow(false));

    public void onClickAdsCardBtn()
    {
        BookWindowKit.openAdsCard(() => reloadButtons(false));
        _battle?.triggerPauseAutoSelectAction?.Invoke();
    }

    public UIObject? getAutoSelectCellNode() => viewNode.list.GetChildAt(0);

    public bool autoSelect() => autoSelectBookObj == null && startAutoSelect(0);

    public void autoSelectByIndex(int index)
    {
        if (autoSelectBookObj == null)
            startAutoSelect(Math.Min(index, viewNode.list.NumChildren - 1));
    }

    private bool startAutoSelect(int index) =>
        BookWindowKit.startAutoSelect(
            this,
            viewNode.list,
            index,
            book => autoSelectBookObj = book,
            autoSelectOver
        );

    public void autoSelectOver() => selectBookOver(autoSelectBookObj);

    public void changeAutoSelectEvent(bool auto)
    {
        Touchable = true;
        viewNode.list.OnClickItem.Remove(itemClickEvent);
        viewNode.list.OnClickItem.Add(itemClickEvent);
        viewNode.adsBtn.OnClick.Remove(adsBtnEvent);
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        viewNode.lookBtn1.OnClick.Remove(pauseBtnEvent);
        viewNode.lookBtn1.OnClick.Add(pauseBtnEvent);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        BookWindowKit.closed(this);
        if (_battle != null)
            _battle.changeAutoSelectEvent -= changeAutoSelectEvent;
        if (_unlockSa?.State is { } state)
            state.Event -= itemAniStateEvent;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
