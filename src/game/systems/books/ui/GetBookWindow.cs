using System;
using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Books;

namespace Zenthra.UI.BookUI;

/// <summary>One gained book to present, or a page without a book.</summary>
public sealed class GetBookData
{
    public GetBookData(BookObject bookObj, bool hasAdded, bool onlyShowAds)
    {
        this.bookObj = bookObj;
        bookConfig = bookObj.bookConfig;
        this.hasAdded = hasAdded;
        this.onlyShowAds = onlyShowAds;
    }

    public GetBookData(string adType, bool usePercent)
    {
        this.adType = adType;
        this.usePercent = usePercent;
    }

    public BookObject? bookObj { get; set; }
    public BookConfig? bookConfig { get; set; }
    public string? adType { get; set; }

    /// <summary>Already given elsewhere: the get button only closes.</summary>
    public bool hasAdded { get; set; }

    /// <summary>Shown with the doubling texts; still waiting when a window finishes, it is given at once.</summary>
    public bool onlyShowAds { get; set; }
    public bool usePercent { get; set; }
}

public enum GetBookStatus
{
    None = 0,
    GetBook = 1,
    AutoGetBook = 2,
    WaitingAnime = 3,
    Anime = 4,
    Over = 5,
}

/// <summary>
/// Shows gained books one at a time and gives each to the hero. When it finishes, a new window takes the books
/// that remain; the last one answers the opener.
/// </summary>
public sealed class GetBookWindow : BattleWindow<GetBookMainNode>, IAutoSelect
{
    public const string AdsScene = "升级秘籍";
    public const string AdsButton = "点击升级秘籍";

    private readonly BaseUISource _uiSource = new(BookWindowKit.Package);
    private readonly Action<bool>? _callback;
    private AdsUtils? _utils;
    private GetBookStatus _status;
    private BattleObject? _battle;

    public GetBookWindow(List<GetBookData> bookDatas, bool canViewAds)
        : this(bookDatas, canViewAds, null) { }

    public GetBookWindow(List<GetBookData> bookDatas, bool canViewAds, Action<bool>? callback)
    {
        AddUISource(_uiSource);
        PackageName = BookWindowKit.Package;
        ResourceName = "GetBookMainNode";
        this.bookDatas = bookDatas;
        this.canViewAds = canViewAds;
        _callback = callback;
    }

    public List<GetBookData> bookDatas { get; }
    public GetBookData? bookData { get; private set; }
    public bool canViewAds { get; }
    public GetBookNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        _battle = BookWindowKit.battleObject;
        viewNode = mainNode!.adapterNode.mainNode;
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButton, playAdsResult);
        if (_battle?.hero?.stateMachine is { } machine)
            machine.changeStateEvent += changeStateEvent;
        bookData = bookDatas.Count > 0 ? bookDatas[0] : null;
        bool doubling = bookData?.onlyShowAds == true;
        viewNode.titleLabel.Text = LocalizedUtils.StringForKey(
            doubling ? "以下秘籍可看广告翻倍" : "恭喜少侠获得了"
        );
        viewNode.getBtn.Title = LocalizedUtils.StringForKey(doubling ? "不翻倍" : "获得");
        if (viewNode.getBtn.GetChild("titleLabel") is UIText title)
            title.Text = viewNode.getBtn.Title;
        if (bookData?.bookConfig is { } config)
        {
            viewNode.iconNode.Url = config.iconUrl;
            viewNode.nameLabel.Text = config.localizedName;
            // What the take brings: a book the hero holds already goes up a level, so its first level's text would
            // tell of another effect than the card that was picked.
            string desc = bookData.bookObj?.localizedDesc ?? config.localizedDesc;
            viewNode.descLabel.Text = desc;
            viewNode.adsBtn.descLabel.Text = desc;
        }
        else if (bookData?.adType is { } page)
        {
            viewNode.type.SelectedPage = page;
        }
        // A short card here grants nothing, so it is not offered.
        viewNode.adsBtn.Visible = false;
        changeAutoSelectEvent(false);
        if (_battle != null)
            _battle.changeAutoSelectEvent += changeAutoSelectEvent;
    }

    protected override void DoShowAnimation()
    {
        BackgroundAlpha = 0.75f;
        viewNode.appearAni.Play(OnShown);
    }

    protected override void OnShown()
    {
        base.OnShown();
        _battle?.changeAutoSelectPrepare();
    }

    public GetBookStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            if (value == GetBookStatus.Over)
                over();
            else if (value == GetBookStatus.Anime && UIRoot.Instance is { } root)
                root.ModalLayer.Alpha = 0f;
        }
    }

    // Books waiting only to be doubled are given at once; the others go to the next window.
    private void over()
    {
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        for (int i = 0; i < bookDatas.Count; )
        {
            GetBookData entry = bookDatas[i];
            if (!entry.onlyShowAds)
            {
                i++;
                continue;
            }
            if (entry.bookObj != null)
                _battle?.hero?.triggerBook(entry.bookObj, false);
            bookDatas.RemoveAt(i);
        }
        if (bookDatas.Count > 0)
        {
            PopupManager.Instance.showWindow(new GetBookWindow(bookDatas, canViewAds, _callback));
            return;
        }
        _callback?.Invoke(true);
    }

    /// <summary>Gives the shown book to the hero, once, then finishes.</summary>
    public void getBtnEvent()
    {
        viewNode.getBtn.Touchable = false;
        if (bookData is { bookConfig: not null, hasAdded: false, bookObj: { } book })
            _battle?.hero?.triggerBook(book, false);
        doClose(false);
    }

    public void doClose(bool hasStateChanged)
    {
        if (bookDatas.Count > 0)
            bookDatas.RemoveAt(0);
        status = hasStateChanged ? GetBookStatus.WaitingAnime : GetBookStatus.Over;
        CloseBtnEvent();
    }

    public void triggerCallback() => _callback?.Invoke(true);

    public void adsBtnEvent() => _utils?.btnEvent();

    public void playAdsResult(bool result) { }

    // It cannot go before it has finished, so the back key asks whether to quit instead of trying to close it. The
    // book is taken with the get button.
    public override bool CanAppQuit => false;

    /// <summary>A close asked for before the book was taken is refused: the get button is the way out.</summary>
    public override void CloseBtnEvent()
    {
        if (_status is GetBookStatus.Over or GetBookStatus.WaitingAnime)
            base.CloseBtnEvent();
    }

    /// <summary>
    /// While a hero animation runs the window stays up. Otherwise it goes: a window that has not finished is only
    /// hidden when the whole screen is cleared (the game starting over, a new scene), and staying then would leave
    /// it over the next screen, tied to a battle that is gone.
    /// </summary>
    public override void HideImmediately()
    {
        if (_status == GetBookStatus.WaitingAnime)
            status = GetBookStatus.Anime;
        else
            base.HideImmediately();
    }

    public void changeStateEvent(State? state)
    {
        if (
            state?.stateType == State.HeroHold
            && _status is GetBookStatus.WaitingAnime or GetBookStatus.Anime
        )
        {
            status = GetBookStatus.Over;
            HideImmediately();
        }
    }

    public bool autoSelect()
    {
        if (_status != GetBookStatus.AutoGetBook)
            return false;
        startAutoSelect();
        return true;
    }

    public void autoSelectByIndex(int index) => startAutoSelect();

    private void startAutoSelect()
    {
        Touchable = false;
        BookWindowKit.autoSelectEffect(viewNode.getBtn, autoSelectOver);
    }

    public void autoSelectOver() => getBtnEvent();

    public void changeAutoSelectEvent(bool auto)
    {
        bool touchable = _battle?.autoSelecting != true;
        Touchable = touchable;
        viewNode.getBtn.OnClick.Remove(getBtnEvent);
        viewNode.adsBtn.OnClick.Remove(adsBtnEvent);
        if (touchable)
        {
            status = GetBookStatus.GetBook;
            viewNode.getBtn.OnClick.Add(getBtnEvent);
            viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        }
        else
        {
            status = GetBookStatus.AutoGetBook;
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        if (_battle != null)
            _battle.changeAutoSelectEvent -= changeAutoSelectEvent;
        if (_battle?.hero?.stateMachine is { } machine)
            machine.changeStateEvent -= changeStateEvent;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
