using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// A level gained: three books to choose from. One new batch per window through the battle's next refresh, a
/// way to let the choice pass, and a look at the books already learned. The pick goes to the get-book window.
/// </summary>
public sealed class BookWindow : BattleWindow<SelectBookMainNode>, IAutoSelect, IBookOfferWindow
{
    public const string Slot = BookSlot.Normal;
    public const int OfferCount = 3;

    private readonly BaseUISource _uiSource = new(BookWindowKit.Package);
    private readonly Action<bool>? _callback;
    private AdsUtils? _utils;
    private BattleObject? _battle;
    private List<BookObject> _bookObjs = new();

    public BookWindow(Action<bool>? callback)
    {
        AddUISource(_uiSource);
        PackageName = BookWindowKit.Package;
        ResourceName = "SelectBookMainNode";
        _callback = callback;
    }

    public IReadOnlyList<BookObject> bookObjs => _bookObjs;
    public bool hasItemSelected { get; private set; }
    public BookRefreshData? refreshData { get; private set; }
    public BookObject? autoSelectBookObj { get; private set; }
    public SelectBookNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        hasItemSelected = false;
        _battle = BookWindowKit.battleObject;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.adsBtn.titleLabel.Text = LocalizedUtils.StringForKey("再换一批");
        viewNode.lookBtn.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn.Title = LocalizedUtils.StringForKey("查看已选秘籍");
        viewNode.lookBtn.Visible = false;
        viewNode.lookBtn1.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        viewNode.giveUpBtn.OnClick.Add(onClickGiveUpBtn);
        viewNode.giveUpBtn.Title = LocalizedUtils.StringForKey("放弃");
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey("请选择修炼秘籍");
        refreshData = BookWindowKit.refreshData();
        reloadAdsBtn(true);
        BookWindowKit.opened(this);
        _bookObjs = _battle?.getSelectBookConfigs(
            Slot,
            OfferCount,
            -1,
            false,
            false,
            BookWindowKit.getBookIdsByWindow(this)
        )
            ?? new List<BookObject>();
        viewNode.list.NumItems = _bookObjs.Count;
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
            viewNode.titleAnime.Play(() => BookWindowKit.prepareCells(viewNode.list));
        });

    public void itemClickEvent(UIEventContext context)
    {
        if (context.Data is SelectBookCellNode { bookObj: { } book })
        {
            selectBookOver(book);
            _battle?.triggerPauseAutoSelectAction?.Invoke();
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

    public void reloadAdsBtn(bool delay) =>
        BookWindowKit.reloadAdsBtn(viewNode.adsBtn, refreshData, delay);

    public void reloadAdsCardBtn(bool delay) =>
        BookWindowKit.reloadAdsCardBtn(viewNode.adsCardBtn, refreshData, delay);

    public void adsBtnEvent()
    {
        if (refreshData == null)
            return;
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
        if (refreshData == null || _battle == null || _bookObjs.Count == 0)
            return;
        _bookObjs = BookWindowKit.refreshOffers(_battle, refreshData, Slot, _bookObjs, OfferCount);
        refreshData = null;
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = _bookObjs.Count;
        reloadAdsBtn(false);
        BookWindowKit.prepareCells(viewNode.list);
    }

    public void onClickGiveUpBtn()
    {
        if (hasItemSelected)
            return;
        hasItemSelected = true;
        CloseBtnEvent();
        _callback?.Invoke(false);
    }

    public void pauseBtnEvent()
    {
        PopupManager.Instance.showWindow(new GamePauseWindow(false));
        _battle?.triggerPauseAutoSelectAction?.Invoke();
    }

    public void onClickAdsCardBtn()
    {
        BookWindowKit.openAdsCard(() => reloadButtons(false));
        _battle?.triggerPauseAutoSelectAction?.Invoke();
    }

    public UIObject? getAutoSelectCellNode() => viewNode.list.GetChildAt(0);

    public bool autoSelect()
    {
        if (autoSelectBookObj != null)
            return false;
        return startAutoSelect(0);
    }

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

    /// <summary>The window stays usable by hand in auto mode; the handlers are attached once each.</summary>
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
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
