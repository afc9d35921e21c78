using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// A battle window of offered books with one new batch through the battle's next refresh: the refresh button,
/// the no-ads card beside an ad refresh, and the new batch coming up. What the offers are for is the window's own.
/// </summary>
public abstract class BookRefreshWindow<T> : BookAdsWindow<T>
    where T : UIComponent
{
    protected BookRefreshWindow(string resourceName)
        : base(resourceName) { }

    protected BattleObject? battle { get; private set; }

    protected List<BookObject> offers { get; set; } = new();

    public IReadOnlyList<BookObject> bookObjs => offers;

    /// <summary>The battle's refresh this window may use, once; none after it was used.</summary>
    public BookRefreshData? refreshData { get; private set; }

    /// <summary>The offer kind the window draws, and how many at a time.</summary>
    protected abstract string slot { get; }

    protected abstract int offerCount { get; }

    protected abstract UIList offerList { get; }

    protected abstract UIObject adsCardButton { get; }

    /// <summary>Shows the refresh button for the pending refresh; delay only hides it.</summary>
    public abstract void reloadAdsBtn(bool delay);

    /// <summary>Puts a batch of offers in the list.</summary>
    protected virtual void showOffers(List<BookObject> books)
    {
        offers = books;
        offerList.NumItems = 0;
        offerList.NumItems = offers.Count;
    }

    /// <summary>First step of the set-up: the battle and its pending refresh, whose button waits for the offers.</summary>
    protected void takeRefresh()
    {
        battle = BookWindowKit.battleObject;
        refreshData = BookWindowKit.refreshData();
        reloadAdsBtn(true);
    }

    /// <summary>Last step of the set-up: the refresh's ad, the battle's count of book picks and the card button.</summary>
    protected void finishSetUp()
    {
        _utils = AdsManager.Instance.addUtils(
            BookWindowKit.RefreshScene,
            BookWindowKit.RefreshButton,
            playAdsResult
        );
        battle?.addSelectBookSlotIndex();
        adsCardButton.OnClick.Add(onClickAdsCardBtn);
        reloadAdsCardBtn(true);
    }

    public void reloadAdsCardBtn(bool delay) =>
        BookWindowKit.reloadAdsCardBtn(adsCardButton, refreshData, delay);

    protected void reloadButtons(bool delay)
    {
        reloadAdsBtn(delay);
        reloadAdsCardBtn(delay);
    }

    public virtual void adsBtnEvent()
    {
        if (refreshData != null)
            BookWindowKit.useRefresh(refreshData, _utils, refreshBooks);
    }

    public void playAdsResult(bool success)
    {
        if (success)
            refreshBooks();
    }

    /// <summary>One new batch with the pending refresh, perhaps of a better quality; the button then goes.</summary>
    public void refreshBooks()
    {
        if (refreshData == null || battle == null || offers.Count == 0)
            return;
        List<BookObject> books = BookWindowKit.refreshOffers(
            battle,
            refreshData,
            slot,
            offers,
            offerCount
        );
        refreshData = null;
        showOffers(books);
        reloadAdsBtn(false);
        BookWindowKit.prepareCells(offerList);
    }

    /// <summary>The no-ads card over the battle; a card bought meanwhile turns the refresh's icon.</summary>
    public void onClickAdsCardBtn()
    {
        BookWindowKit.openAdsCard(() => reloadButtons(false));
        battle?.triggerPauseAutoSelectAction?.Invoke();
    }

    protected void stopAutoMode() => battle?.triggerPauseAutoSelectAction?.Invoke();
}

/// <summary>
/// A refresh window whose player takes one of the offers: a tap or the automatic pick hands it to the get-book
/// window, once. Its offers are kept out of the other open book windows.
/// </summary>
public abstract class BookPickWindow<T> : BookRefreshWindow<T>, IAutoSelect, IBookOfferWindow
    where T : UIComponent
{
    private readonly Action<bool>? _callback;

    protected BookPickWindow(string resourceName, Action<bool>? callback)
        : base(resourceName) => _callback = callback;

    public bool hasItemSelected { get; private set; }

    public BookObject? autoSelectBookObj { get; private set; }

    protected abstract UIObject adsButton { get; }

    protected abstract UIObject lookButton { get; }

    /// <summary>
    /// The shared first steps of the set-up; the books of the other open windows come back to be left out of this
    /// window's draw.
    /// </summary>
    protected HashSet<int> openPicks()
    {
        hasItemSelected = false;
        offerList.ItemRenderer = ListItemRenderer;
        takeRefresh();
        BookWindowKit.opened(this);
        return BookWindowKit.getBookIdsByWindow(this);
    }

    /// <summary>The shared last steps: the handlers, the battle's auto mode, the refresh's ad and the card.</summary>
    protected void finishPicks()
    {
        changeAutoSelectEvent(false);
        if (battle != null)
            battle.changeAutoSelectEvent += changeAutoSelectEvent;
        finishSetUp();
    }

    /// <summary>Draws the window's first offers, leaving out those of the other open book windows.</summary>
    protected List<BookObject> drawOffers(HashSet<int> othersOffer) =>
        battle?.getSelectBookConfigs(slot, offerCount, -1, false, false, othersOffer)
        ?? new List<BookObject>();

    /// <summary>
    /// The last card's face brings the refresh and card buttons; once it has come up the automatic pick may start.
    /// </summary>
    public void ListItemRenderer(int index, UIObject item)
    {
        if (item is not SelectBookCellNode cell)
            return;
        cell.reload(BookWindowKit.educationNode, index < offers.Count ? offers[index] : null);
        bool last = index == offerList.NumItems - 1;
        cell.animationPrepare(
            index,
            last ? () => reloadButtons(false) : null,
            null,
            last ? () => battle?.changeAutoSelectPrepare() : null
        );
    }

    /// <summary>A tap on a card takes it, and switches auto mode off.</summary>
    public void itemClickEvent(UIEventContext context)
    {
        if (context.Data is SelectBookCellNode { bookObj: { } book })
        {
            selectBookOver(book);
            stopAutoMode();
        }
    }

    /// <summary>Hands the pick to the get-book window, which gives it to the hero; later picks are ignored.</summary>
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

    /// <summary>The pick is let go: the window closes and answers no, once.</summary>
    protected void giveUp()
    {
        if (hasItemSelected)
            return;
        hasItemSelected = true;
        battle?.answerBookOffers(offers);
        CloseBtnEvent();
        _callback?.Invoke(false);
    }

    /// <summary>The books already learned and the hero's attributes, over the battle.</summary>
    public virtual void pauseBtnEvent() =>
        PopupManager.Instance.showWindow(new GamePauseWindow(false));

    public UIObject? getAutoSelectCellNode() => offerList.GetChildAt(0);

    public bool autoSelect() => autoSelectBookObj == null && startAutoSelect(0);

    public void autoSelectByIndex(int index)
    {
        if (autoSelectBookObj == null)
            startAutoSelect(Math.Min(index, offerList.NumChildren - 1));
    }

    private bool startAutoSelect(int index) =>
        BookWindowKit.startAutoSelect(
            this,
            offerList,
            index,
            book => autoSelectBookObj = book,
            autoSelectOver
        );

    public void autoSelectOver() => selectBookOver(autoSelectBookObj);

    /// <summary>The window stays usable by hand in auto mode; the handlers are attached once each.</summary>
    public void changeAutoSelectEvent(bool auto)
    {
        Touchable = true;
        offerList.OnClickItem.Remove(itemClickEvent);
        offerList.OnClickItem.Add(itemClickEvent);
        adsButton.OnClick.Remove(adsBtnEvent);
        adsButton.OnClick.Add(adsBtnEvent);
        lookButton.OnClick.Remove(pauseBtnEvent);
        lookButton.OnClick.Add(pauseBtnEvent);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        BookWindowKit.closed(this);
        if (battle != null)
            battle.changeAutoSelectEvent -= changeAutoSelectEvent;
        base.Dispose();
    }
}
