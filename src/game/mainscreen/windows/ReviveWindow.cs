using System;
using Zenthra.Account.Ads;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.ReviveUI;

namespace Zenthra.MainScreen.Windows;

/// <summary>
/// The second chance when the hero falls: ten real seconds to revive by a short card or for gems. Its one outcome,
/// revived or not, reaches the battle exactly once.
/// </summary>
public sealed class ReviveWindow : BattleWindow<ReviveMainNode>
{
    public const string Package = "ReviveUI";
    public const string AdsScene = "复活";
    public const string AdsButtonName = "点击复活";
    public const int ReviveGemCost = 30;
    public const float ReviveSeconds = 10f;

    private const double ShortNumberCut = 999;

    private readonly BaseUISource _uiSource = new(Package);
    private Action<bool>? _callback;
    private bool _reviveResult;
    private float _reviveTime = ReviveSeconds;
    private bool _over;
    private AdsUtils? _utils;
    private readonly Action<object?> _updateTime;

    /// <summary>The real time of the last frame; tests step it by hand.</summary>
    internal static Func<float> unscaledDeltaTime { get; set; } =
        () => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    public ReviveWindow(Action<bool> callback)
    {
        _callback = callback;
        _updateTime = updateTime;
        ReviveUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "ReviveMainNode";
    }

    public ReviveNode viewNode { get; private set; } = null!;

    public float reviveTime => _reviveTime;

    public bool over => _over;

    // The countdown holds while the no-ads card offer is open over the window.
    private bool _timePaused;

    public bool timePaused => _timePaused;

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        viewNode.costGemBtn.OnClick.Add(costGemBtnEvent);
        viewNode.fullBtn.OnClick.Add(fullBtnEvent);
        viewNode.adsCardBtn.OnClick.Add(onClickAdsCardBtn);
        viewNode.adsBtn.Title = LocalizedUtils.StringForKey("复活");
        viewNode.adsBtn.desc.Text = LocalizedUtils.StringForKey("观看广告");
        viewNode.costGemBtn.Title = LocalizedUtils.StringForKey("复活");
        viewNode.adsBtn.page.SelectedIndex = 0;
        viewNode.adsBtn.isNoAds.SelectedIndex = isNoAds ? 1 : 0;
        viewNode.costGemBtn.countLabel.Text = ObjectConvert.toMPString(
            ReviveGemCost,
            ShortNumberCut
        );
        UITimers.AddUpdate(_updateTime);
        if (viewNode.adsBtn.page.SelectedIndex == 0)
            _utils.adShow();
        reloadAdsCardBtn();
        showTime();
    }

    private static bool isNoAds => AdsManager.Instance.noAds();

    private static double totalGem =>
        ResourceDataHandler.Instance.dataRoot?.getCount(Resource.Gem) ?? 0;

    protected override void DoShowAnimation()
    {
        BackgroundAlpha = 0.75f;
        viewNode.appearAni.Play(OnShown);
    }

    protected override void OnShown()
    {
        base.OnShown();
        showGems();
    }

    private void showGems() =>
        viewNode.countLabel.Text = ObjectConvert.toMPString(totalGem, ShortNumberCut);

    /// <summary>The countdown runs in real time: the battle underneath is paused.</summary>
    public void updateTime(object? param)
    {
        if (_over || _timePaused)
            return;
        _reviveTime -= unscaledDeltaTime();
        showTime();
        if (_reviveTime >= 0f)
            return;
        _over = true;
        UITimers.Remove(_updateTime);
        CloseBtnEvent();
    }

    private void showTime() =>
        viewNode.timeLabel.Text = ((int)MathF.Ceiling(MathF.Max(_reviveTime, 0f))).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>Each tap on the panel takes a second off the wait.</summary>
    public void fullBtnEvent()
    {
        _reviveTime = MathF.Max(_reviveTime - 1f, 0f);
        showTime();
    }

    public void adsBtnEvent()
    {
        if (_over)
            return;
        UITimers.Remove(_updateTime);
        if (viewNode.adsBtn.page.SelectedIndex != 0)
        {
            playAdsResult(true);
            return;
        }
        _utils?.btnEvent();
    }

    // A watched card already counts for the tasks in the ad layer; the window does not count it again.
    public void playAdsResult(bool result)
    {
        if (_over)
            return;
        if (!result)
        {
            UITimers.AddUpdate(_updateTime);
            return;
        }
        _reviveResult = true;
        _over = true;
        CloseBtnEvent();
    }

    public void costGemBtnEvent()
    {
        if (_over)
            return;
        UITimers.Remove(_updateTime);
        // Paid through the player's data, so the save and the top bar's gem counter follow.
        bool paid =
            EducationNode.Instance?.mainData.costResource(Resource.Gem, ReviveGemCost) == true;
        costGemResult(paid);
    }

    public void costGemResult(bool result)
    {
        if (_over)
            return;
        if (!result)
        {
            UITimers.AddUpdate(_updateTime);
            EducationNode.Instance?.ResourceNotEnough(Resource.Gem);
            return;
        }
        _reviveResult = true;
        _over = true;
        CloseBtnEvent();
    }

    /// <summary>The no-ads card is offered only to a player without the privilege.</summary>
    public void reloadAdsCardBtn() => viewNode.adsCardBtn.Visible = !isNoAds;

    /// <summary>
    /// The card offer opens over the countdown, which waits for it; a card bought there skips the next ad, and the
    /// gems it brings show in the total.
    /// </summary>
    public void onClickAdsCardBtn()
    {
        _timePaused = true;
        Zenthra.Shell.Popup.PopupManager.Instance.showWindow(
            new Zenthra.Systems.PrivilegeCard.UI.AdsCardInBattleWindow(() =>
            {
                viewNode.adsBtn.isNoAds.SelectedIndex = isNoAds ? 1 : 0;
                _timePaused = false;
                reloadAdsCardBtn();
                showGems();
            })
        );
    }

    /// <summary>Takes the revive as if an ad had been watched.</summary>
    public void autoSelectBook() => playAdsResult(true);

    /// <summary>Hands the outcome to the battle once, then closes.</summary>
    public override void CloseBtnEvent()
    {
        Action<bool>? callback = _callback;
        _callback = null;
        callback?.Invoke(_reviveResult);
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        UITimers.Remove(_updateTime);
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
