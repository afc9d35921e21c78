using System.Collections.Generic;
using System.Globalization;
using SkiaSharp;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Books;
using Zenthra.Systems.PrivilegeCard.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.BookUI;

/// <summary>A book window whose offers the other open book windows must not repeat.</summary>
public interface IBookOfferWindow
{
    IReadOnlyList<BookObject> bookObjs { get; }
}

/// <summary>What the book windows share: the package, the battle, the refresh button and the open offers.</summary>
public static class BookWindowKit
{
    public const string Package = "BookUI";
    public const string RefreshScene = "刷新秘籍";
    public const string RefreshButton = "点击刷新秘籍";

    private static readonly List<IBookOfferWindow> open = new();

    public static EducationNode? educationNode => EducationNode.Instance;

    public static BattleObject? battleObject => EducationNode.Instance?.battleObject;

    public static EducationData? mainData => EducationNode.Instance?.mainData;

    public static bool isNoAds => AdsManager.Instance.noAds();

    public static void opened(IBookOfferWindow window)
    {
        if (!open.Contains(window))
            open.Add(window);
    }

    public static void closed(IBookOfferWindow window) => open.Remove(window);

    /// <summary>The books the other open book windows offer, so that two windows never show the same book.</summary>
    public static HashSet<int> getBookIdsByWindow(IBookOfferWindow window)
    {
        var ids = new HashSet<int>();
        foreach (IBookOfferWindow other in open)
            if (!ReferenceEquals(other, window))
                foreach (BookObject book in other.bookObjs)
                    ids.Add(book.bookConfig.Id);
        return ids;
    }

    /// <summary>The battle's first unused refresh source, as the book state holds it.</summary>
    public static BookRefreshData? refreshData() =>
        battleObject?.getBookRefreshData() as BookRefreshData;

    public static string progress(BookRefreshData data) =>
        mainData?.getBookRefreshCountProgress(data) ?? "0/0";

    /// <summary>Shows the refresh button of a choice window for a pending refresh; delay only hides it.</summary>
    public static void reloadAdsBtn(SelectBookAdsButton button, BookRefreshData? data, bool delay)
    {
        button.Visible = false;
        if (delay || data == null)
            return;
        button.status.SelectedPage = "chapter";
        button.Visible = true;
        button.titleLabel.Text = LocalizedUtils.StringForKey("换一批");
        button.iconStatus.SelectedIndex = 1;
        if (data.config.Type == BookRefreshType.Ads)
        {
            button.iconType.SelectedPage = isNoAds ? "noAds" : "ads";
            button.adsLabel1.Text = string.Format(
                CultureInfo.InvariantCulture,
                LocalizedUtils.StringForKey("今日剩余{0}次"),
                progress(data)
            );
            button.adsLabel1.Visible = true;
        }
        else
        {
            button.adsLabel1.Visible = false;
            button.iconType.SelectedPage = "monthCard";
        }
    }

    /// <summary>The no-ads card is offered beside an ad refresh to a player without the privilege.</summary>
    public static void reloadAdsCardBtn(UIObject button, BookRefreshData? data, bool delay)
    {
        button.Visible = false;
        if (delay)
            return;
        button.Visible = data != null && data.config.Type == BookRefreshType.Ads && !isNoAds;
    }

    /// <summary>Opens the no-ads card offer over the battle, with the action to run when it closes.</summary>
    public static void openAdsCard(System.Action onClose) =>
        PopupManager.Instance.showWindow(new AdsCardInBattleWindow(onClose));

    /// <summary>A tap on the refresh button: an ad refresh plays its ad first (its result refreshes), a free one refreshes at once.</summary>
    public static void useRefresh(BookRefreshData data, AdsUtils? ads, System.Action refreshBooks)
    {
        if (data.config.Type == BookRefreshType.Ads)
            ads?.btnEvent();
        else
            refreshBooks();
    }

    /// <summary>A new batch from a pending refresh: of the quality on offer, and none of the books shown now.</summary>
    public static List<BookObject> refreshOffers(
        BattleObject battle,
        BookRefreshData data,
        string slot,
        IReadOnlyList<BookObject> shown,
        int count
    )
    {
        var ids = new HashSet<int>();
        foreach (BookObject book in shown)
            ids.Add(book.bookConfig.Id);
        List<BookObject> fresh = battle
            .refreshBook(data, slot, shown[0].bookConfig.Quality, count, ids)
            .offers;
        // The new batch stands for the same pick.
        foreach (BookObject book in fresh)
            book.draw = shown[0].draw;
        return fresh;
    }

    /// <summary>
    /// Starts the automatic pick of the offer at a place in a list: the pick is kept, the window stops taking
    /// touches and the highlight plays, ending in <paramref name="over"/>. False when no offer stands there.
    /// </summary>
    public static bool startAutoSelect(
        UIComponent window,
        UIList list,
        int index,
        System.Action<BookObject> keep,
        System.Action over
    )
    {
        if (list.GetChildAt(index) is not SelectBookCellNode { bookObj: { } book } cell)
            return false;
        keep(book);
        window.Touchable = false;
        autoSelectEffect(cell, over);
        return true;
    }

    /// <summary>Sets every cell of a list to come up again.</summary>
    public static void prepareCells(UIList list)
    {
        for (int i = 0; i < list.NumChildren; i++)
            if (list.GetChildAt(i) is SelectBookCellNode cell)
                cell.status = SelectBookCellNodeStatus.Prepare;
    }

    /// <summary>The automatic pick's highlight at the middle of a part, then the completion.</summary>
    public static void autoSelectEffect(UIComponent target, System.Action over) =>
        EducationNode.createAutoSelectEffect(
            target,
            new SKPoint(target.Width / 2f, target.Height / 2f),
            over
        );
}
