/*
 * Offers the books of AutoBookIds side by side, and lets the player take one by tapping its cell
 * or all of them through the ads button. Both ways end in selectBookOver, which gives the books to
 * the hero, hands them to a GetBookWindow for display and closes this window. OnInit builds the
 * book list and the cells, and ShowAnimation readies those cells once the title has played. The
 * opener's callback is not called here; it travels with the GetBookWindow, which answers once its
 * last book is done.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// At a run's start: the two books that let the hands move by themselves. One is free; both after a short card,
/// or at once for a player without ads. The books are given at the pick, then shown.
/// </summary>
public sealed class SelectAutoBookWindow : BookAdsWindow<SelectAutoBookMainNode>
{
    public const string AdsScene = "获得所有秘籍";
    public const string AdsButton = "点击获得所有秘籍";
    public static readonly int[] AutoBookIds = [1100, 1101];

    private readonly Action<bool>? _callback;
    private BattleObject? _battle;
    private List<BookObject> _bookObjs = new();

    public SelectAutoBookWindow(Action<bool>? callback)
        : base("SelectAutoBookMainNode")
    {
        _callback = callback;
    }

    public IReadOnlyList<BookObject> bookObjs => _bookObjs;
    public bool hasItemSelected { get; private set; }
    public SelectAutoBookNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        hasItemSelected = false;
        _battle = BookWindowKit.battleObject;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.isUnlock.SelectedIndex = 1;
        // Set before reloadBookView below, whose NumItems count has the list draw its cells
        // through this renderer.
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.list.OnClickItem.Add(itemClickEvent);
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        reloadAdsBtn();
        reloadBookView();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButton, playAdsResult);
        viewNode.adsCardBtn.OnClick.Add(onClickAdsCardBtn);
        viewNode.adsCardBtn.Visible = !BookWindowKit.isNoAds;
    }

    public void reloadAdsBtn()
    {
        SelectBookAdsButton button = viewNode.adsBtn;
        button.status.SelectedPage = "chapter";
        button.Visible = true;
        button.iconStatus.SelectedIndex = 1;
        button.iconType.SelectedPage = BookWindowKit.isNoAds ? "noAds" : "ads";
        button.adsLabel.Text = LocalizedUtils.StringForKey("全都要");
        button.titleLabel.Text = LocalizedUtils.StringForKey("全都要");
        button.adsLabel1.Visible = false;
    }

    public void reloadBookView()
    {
        _bookObjs = new List<BookObject>();
        // An id without a config is skipped, so the list may be shorter than AutoBookIds, and it
        // stays empty when there is no battle.
        foreach (int id in AutoBookIds)
            if (_battle?.services?.books?.getBookConfig(id) is { } config)
                _bookObjs.Add(new BookObject { bookConfig = config, battleObject = _battle });
        viewNode.list.NumItems = _bookObjs.Count;
    }

    public void ListItemRenderer(int index, UIObject item)
    {
        if (item is not SelectBookCellNode cell)
            return;
        cell.reload(BookWindowKit.educationNode, index < _bookObjs.Count ? _bookObjs[index] : null);
        // Just the last cell carries reloadAdsBtn as its callback; with two books that is index 1.
        bool last = index == viewNode.list.NumItems - 1;
        cell.animationPrepare(index, last ? reloadAdsBtn : null, "hold", null);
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
            selectBookOver(book);
    }

    public void selectBookOver(BookObject book) => selectBookOver(new List<BookObject> { book });

    /// <summary>Gives the books to the hero at once; the get-book windows then only show them.</summary>
    public void selectBookOver(List<BookObject> books)
    {
        // The first pick wins: an ad result or a second tap arriving after it must not give books
        // again.
        if (hasItemSelected)
            return;
        var datas = new List<GetBookData>();
        foreach (BookObject book in books)
        {
            _battle?.hero?.triggerBook(book, false);
            // hasAdded is true because triggerBook has just run; with false, the get button would
            // give the same book a second time.
            datas.Add(new GetBookData(book, true, false));
        }
        // The window shows one entry and passes the rest on, so two books mean two windows in turn
        // and one call of _callback at the end.
        var window = new GetBookWindow(datas, true, _callback);
        hasItemSelected = true;
        PopupManager.Instance.showWindow(window);
        CloseBtnEvent();
    }

    public void adsBtnEvent()
    {
        if (BookWindowKit.isNoAds)
            getAllBooks();
        else
            _utils?.btnEvent();
    }

    public void playAdsResult(bool success)
    {
        // A failed ad changes nothing here: the window stays open and a single book can still be
        // tapped.
        if (success)
            getAllBooks();
    }

    public void getAllBooks() => selectBookOver(new List<BookObject>(_bookObjs));

    public void onClickAdsCardBtn() => BookWindowKit.openAdsCard(reloadAdsBtn);

    public void pauseBtnEvent() => PopupManager.Instance.showWindow(new GamePauseWindow(false));
}
