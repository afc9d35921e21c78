/*
 * Runs an accept-or-refuse offer of a single book whose price is a share of the hero's health.
 * OnInit takes the battle and its pending refresh, draws the book and prices it; the answer
 * buttons stay hidden until the card's reveal calls showChoices. A refresh draws a new batch
 * through showOffers, which prices it again. Accepting, by hand or in auto mode, passes through
 * getBook, whose get-book window later gives the answer; refusing answers at once. The window only
 * reports the cost to its callback and does not change the hero's health itself.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen.Windows;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>
/// The wanderer's bargain: one strong book that costs part of the hero's greatest health. Accepting hands the book
/// to the get-book window and reports the cost; refusing reports it too.
/// </summary>
public sealed class BZSelectBookWindow : BookRefreshWindow<BZSelectBookMainNode>, IAutoSelect
{
    public const int OfferCount = 1;
    public const string CostColor = "#F85F4E";
    public const string MonthCardIcon = "<img src='ui://BookUI/月卡_icon' width=80 height=80 />";
    public const string NoAdsIcon = "<img src='ui://BookUI/免广_\u202dicon' width=80 height=80 />";
    public const string AdsIcon = "<img src='ui://BookUI/广告btn_40%' width=80 height=80 />";

    /// <summary>
    /// Receives whether the book was taken and the health cost; a refusal passes the cost too, so
    /// the receiver has to look at the flag first.
    /// </summary>
    private readonly Action<bool, double>? _callback;

    public BZSelectBookWindow(int option, Action<bool, double>? callback)
        : base("BZSelectBookMainNode") => _callback = callback;

    /// <summary>Whether the wanderer's friendship stands, when the friendships are known to the game.</summary>
    public Func<bool>? wandererUnlocked { get; init; }

    /// <summary>
    /// The price of the batch on show, worked out again by reloadBookView for each new batch.
    /// </summary>
    public float currentHealth { get; private set; }
    public BZSelectBookNode viewNode { get; private set; } = null!;

    protected override string slot => BookSlot.BZ;
    protected override int offerCount => OfferCount;
    protected override UIList offerList => viewNode.list;
    protected override UIObject adsCardButton => viewNode.adsCardBtn;

    protected override void OnInit()
    {
        base.OnInit();
        // Has to come before takeRefresh and the first batch: the refresh button, the offer list
        // and the card button are all reached through viewNode.
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.lookBtn.OnClick.Add(pauseBtnEvent);
        viewNode.lookBtn.Title = LocalizedUtils.StringForKey("查看已选秘籍");
        viewNode.lookBtn1.textLabel.Text = LocalizedUtils.StringForKey("已选秘籍");
        viewNode.okBtn.titleLabel.Text = LocalizedUtils.StringForKey("接受");
        viewNode.cancelBtn.titleLabel.Text = LocalizedUtils.StringForKey("拒绝");
        foreach (SelectBookAdsButton button in new[] { viewNode.okBtn, viewNode.cancelBtn })
        {
            // Both answers use the ad button component, yet neither plays an ad here, so its ad
            // label is hidden.
            button.iconStatus.SelectedIndex = 0;
            button.adsLabel1.Visible = false;
        }
        // Without a wandererUnlocked function the page falls back to 0, the same as a friendship
        // that does not stand.
        viewNode.isUnlock.SelectedIndex = wandererUnlocked?.Invoke() == true ? 1 : 0;
        // Sets battle, which the draw below and the subscription further down read; called later,
        // the window would open with no offers.
        takeRefresh();
        // The last argument is null where BookPickWindow passes the books of the other open
        // windows, so this draw leaves none of those out.
        reloadBookView(
            battle?.getSelectBookConfigs(slot, OfferCount, -1, false, false, null)
                ?? new List<BookObject>()
        );
        viewNode.okBtn.Visible = false;
        viewNode.cancelBtn.Visible = false;
        // Called by hand once to attach the button handlers, since the battle raises the event
        // only on a later change.
        changeAutoSelectEvent(false);
        if (battle != null)
            battle.changeAutoSelectEvent += changeAutoSelectEvent;
        finishSetUp();
    }

    /// <summary>
    /// The price of a book of this quality: 40%, 30% or 20% of the greatest health the hero started the run with,
    /// rounded up, and never so much that less than 1 would be left.
    /// </summary>
    public static float healthCost(int quality, double originMaxHealth, double maxHealth)
    {
        float rate =
            quality == 4 ? 0.4f
            : quality == 3 ? 0.3f
            : 0.2f;
        // Quality 3 with a starting health of 1005 gives 301.5, so 302; if the greatest health is
        // now 250, the next line lowers that to 249.
        float cost = MathF.Ceiling(rate * (float)originMaxHealth);
        return MathF.Min(cost, (float)maxHealth - 1f);
    }

    protected override void showOffers(List<BookObject> books) => reloadBookView(books);

    public void reloadBookView(List<BookObject> books)
    {
        // The first book sets the price for the whole batch; an empty batch counts as quality 1
        // and so takes the 0.2 rate.
        int quality = books.Count > 0 ? books[0].bookConfig.Quality : 1;
        currentHealth = healthCost(
            quality,
            battle?.hero?.ins?.originMaxHealth ?? 0,
            battle?.hero?.maxHealth ?? 0
        );
        viewNode.tipsLabel1.Text = string.Format(
            CultureInfo.InvariantCulture,
            LocalizedUtils.StringForKey("接受秘籍失去{0}血量上限"),
            StringConvert.colorString(ObjectConvert.toMPLString(currentHealth), CostColor)
        );
        // Calls the base version on purpose: this class's showOffers leads back here and would
        // recurse without end.
        base.showOffers(books);
    }

    public void ListItemRenderer(int index, UIObject item)
    {
        if (item is not SelectBookCellNode cell)
            return;
        cell.reload(BookWindowKit.educationNode, index < offers.Count ? offers[index] : null);
        // With one offer, index 0 is also the last, so this card both brings the answer buttons
        // and lets the automatic choice begin.
        bool last = index == viewNode.list.NumItems - 1;
        cell.animationPrepare(
            index,
            last ? showChoices : null,
            null,
            last ? () => battle?.changeAutoSelectPrepare() : null
        );
    }

    // The two answers come only once the book has come up.
    private void showChoices()
    {
        viewNode.okBtn.Visible = true;
        viewNode.cancelBtn.Visible = true;
        viewNode.buttonAnime.Play();
        reloadButtons(false);
    }

    /// <summary>
    /// The cards are prepared only after the window's own animation and then the title's have
    /// ended, which also holds back the answer buttons.
    /// </summary>
    public override void ShowAnimation(Action completion) =>
        base.ShowAnimation(() =>
        {
            completion();
            viewNode.titleAnime.Play(() => BookWindowKit.prepareCells(viewNode.list));
        });

    /// <summary>The refresh button's title carries its icon: the month card, no ads held, or a short card.</summary>
    public override void reloadAdsBtn(bool delay)
    {
        // Hidden first, so that a delayed call, or one after refreshBooks has cleared refreshData,
        // leaves no button behind.
        viewNode.adsBtn.Visible = false;
        if (delay || refreshData == null)
            return;
        viewNode.adsBtn.Visible = true;
        bool ads = refreshData.config.Type == BookRefreshType.Ads;
        string icon =
            !ads ? MonthCardIcon
            : BookWindowKit.isNoAds ? NoAdsIcon
            : AdsIcon;
        // Only an ad refresh gets the count of uses left today appended; a month-card refresh
        // keeps the bare title.
        string title = icon + " " + LocalizedUtils.StringForKey("换一批");
        if (ads)
            title += string.Format(
                CultureInfo.InvariantCulture,
                LocalizedUtils.StringForKey("(今日剩余{0}次)"),
                BookWindowKit.progress(refreshData)
            );
        viewNode.adsBtn.Title = title;
    }

    public void okBtnEvent()
    {
        stopAutoMode();
        getBook();
    }

    /// <summary>Every offer goes to the get-book windows; the answer carries the cost of the moment.</summary>
    public void getBook()
    {
        var datas = new List<GetBookData>();
        foreach (BookObject book in offers)
            datas.Add(new GetBookData(book, false, false));
        // Copied to a local because the get-book window answers later; the callback then reports
        // the price that stood when the book was accepted.
        float cost = currentHealth;
        var window = new GetBookWindow(datas, true, took => _callback?.Invoke(took, cost));
        PopupManager.Instance.showWindow(window);
        CloseBtnEvent();
    }

    /// <summary>
    /// Unlike accepting, a refusal opens no further window, so the offers are answered to the
    /// battle and the callback is invoked right here.
    /// </summary>
    public void cancelBtnEvent()
    {
        stopAutoMode();
        battle?.answerBookOffers(offers);
        _callback?.Invoke(false, currentHealth);
        CloseBtnEvent();
    }

    /// <summary>A refresh here switches auto mode off.</summary>
    public override void adsBtnEvent()
    {
        // Checked here as well as in the base, so that a tap without a pending refresh does not
        // pause auto mode either.
        if (refreshData == null)
            return;
        base.adsBtnEvent();
        stopAutoMode();
    }

    public void pauseBtnEvent() => PopupManager.Instance.showWindow(new GamePauseWindow(false));

    /// <summary>Auto mode always accepts the bargain, behind the highlight on the accept button.</summary>
    public bool autoSelect()
    {
        // Blocks taps while the highlight plays, so that a hand press cannot answer a second time;
        // changeAutoSelectEvent makes the window touchable again.
        Touchable = false;
        BookWindowKit.autoSelectEffect(viewNode.okBtn, autoSelectOver);
        return true;
    }

    public void autoSelectByIndex(int index) => autoSelect();

    /// <summary>
    /// Goes straight to getBook rather than okBtnEvent, which would pause auto mode as a tap does.
    /// </summary>
    public void autoSelectOver() => getBook();

    /// <summary>
    /// Runs on each change of auto mode, whichever way it goes. Removing each handler before adding
    /// it keeps one copy attached, so one tap gives one answer.
    /// </summary>
    public void changeAutoSelectEvent(bool auto)
    {
        Touchable = true;
        viewNode.lookBtn1.OnClick.Remove(pauseBtnEvent);
        viewNode.lookBtn1.OnClick.Add(pauseBtnEvent);
        viewNode.adsBtn.OnClick.Remove(adsBtnEvent);
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        viewNode.okBtn.OnClick.Remove(okBtnEvent);
        viewNode.okBtn.OnClick.Add(okBtnEvent);
        viewNode.cancelBtn.OnClick.Remove(cancelBtnEvent);
        viewNode.cancelBtn.OnClick.Add(cancelBtnEvent);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The battle's event would otherwise keep hold of the closed window and go on calling it.
        if (battle != null)
            battle.changeAutoSelectEvent -= changeAutoSelectEvent;
        base.Dispose();
    }
}
