using System;
using System.Collections;
using System.Collections.Generic;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Render;
using Zenthra.Net.Channel;
using Zenthra.Net.Clock;
using Zenthra.Net.Services;
using Zenthra.Shell;
using Zenthra.Shell.Loading;

namespace Zenthra.UI.LoadingUI;

/// <summary>
/// The loading and login screen. From the moment it is built it walks the start-up road one step at a time: each
/// step starts an action, waits for what completes it, and only then does the next one begin.
/// </summary>
public partial class LoadingNode
{
    private const float NetworkDelay = 15f;
    private const float BarTweenSeconds = 0.1f;
    private const float FadeSeconds = 0.6f;

    /// <summary>Survives restarts of the loading scene: a restart knows the player has logged in already.</summary>
    public static LoadingLoginType loginType { get; set; } = LoadingLoginType.None;

    public static IReadOnlyDictionary<LoadingStep, string> loadingStepDesc =>
        LoadingStepLabels.loadingStepDesc;

    private LoadingStep _loadingStep = LoadingStep.StepNone;
    private LoadingStepStatus _loadingStatus = LoadingStepStatus.LoadingStepBegin;
    private float _currentNetworkDelay;
    private readonly float _networkDelay = NetworkDelay;
    private Coroutine? _routine;
    private bool _destroyed;
    private readonly Action<object?> _update;

    public bool isLogin { get; set; }
    public string userId { get; private set; } = "";

    public LoadingNode() => _update = Update;

    public LoadingStep LoadingStep => _loadingStep;

    /// <summary>Puts the machine at a step, as if it had walked there; for tests of the completions.</summary>
    internal void setStep(LoadingStep step, LoadingStepStatus status)
    {
        _loadingStep = step;
        _loadingStatus = status;
    }

    public LoadingStepStatus LoadingStatus => _loadingStatus;

    /// <summary>Whether the slow-network hint is up.</summary>
    public bool slowNetworkShown => adapterNode.networkPage.SelectedIndex == 1;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Awake();
    }

    private void Awake()
    {
        LogUtils.PropertyTestLog("Profile LoadingNode Awake");
        adapterNode.page.SelectedPage = "android";
        adapterNode.hasLogin.SelectedIndex = 1;
        adapterNode.versionLabel.Text = "";
        // No line under a link that has nothing to copy yet.
        adapterNode.userIdButton.noUnderLine.SelectedPage = "none";
        _loadingStep = LoadingStep.StepNone;
        _loadingStatus = LoadingStepStatus.LoadingStepBegin;
        UITimers.AddUpdate(_update);
        subscribe();
        string shown = storedUserIdText();
        if (shown.Length > 0)
            showUserId(shown);
        Zenthra.Net.HttpConfig.language = LanguageUtils.GetCurrentLanguage();
        SetBackgroundAlpha();
        _currentNetworkDelay = 0;
    }

    // The player of the last start, before this one has logged in: the number when there is one, else the id.
    private static string storedUserIdText()
    {
        int orderId = Zenthra.Data.Defaults.UserDefaults.IntegerFromUserDefaults("orderId");
        return orderId > 0
            ? orderId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : Zenthra.Data.Defaults.UserDefaults.StringFromUserDefaults("userId") ?? "";
    }

    // The picture and logos fade in with the first step; the bar and labels come up once it has.
    private void SetBackgroundAlpha()
    {
        LoadingAdapterNode a = adapterNode;
        a.bg.Alpha = 0;
        a.logo_cn.Alpha = 0;
        a.logo_en.Alpha = 0;
        a.loadingProgressBar.Visible = false;
        a.loadingProgressLabel.Visible = false;
        a.stepLabel.Visible = false;
        a.tipsLabel.Visible = false;
        a.userIdButton.Visible = false;
    }

    /// <summary>One tick of the machine, once a frame: a step starts in one tick, and a completed step hands over
    /// to the next in the following one, so the road goes at most one step a frame.</summary>
    public void Update(object? param)
    {
        float dt = Time.DeltaTime;
        if (_loadingStatus == LoadingStepStatus.LoadingStepBegin)
        {
            _loadingStatus = LoadingStepStatus.LoadingStepWaiting;
            DoLoadingStep();
        }
        else if (_loadingStatus == LoadingStepStatus.LoadingStepComplete)
        {
            _loadingStep++;
            _loadingStatus = LoadingStepStatus.LoadingStepBegin;
            closeAnsweredRetryPrompt();
        }
        updateNetwork(dt);
    }

    // Never reset while the screen lives: once the hint is up it stays up.
    private void updateNetwork(float dt)
    {
        if (_loadingStep < LoadingStep.StepInitHotFix)
            return;
        if (_currentNetworkDelay < _networkDelay)
            _currentNetworkDelay += dt;
        if (_currentNetworkDelay >= _networkDelay)
            adapterNode.networkPage.SelectedIndex = 1;
    }

    /// <summary>Starts the current step; also the retry prompt's "Retry".</summary>
    public void DoLoadingStep()
    {
        DoBackgroungFade();
        LoadingStep step = _loadingStep;
        string percent = LoadingStepLabels.percentOf(step);
        LogUtils.PropertyTestLog(
            "Profile LoadingNode DoLoadingStep step: " + step + ", " + percent
        );
        adapterNode.loadingProgressLabel.Text = percent;
        adapterNode.loadingProgressBar.Value = 0;
        adapterNode.stepLabel.Text = LoadingStepLabels.labelOf(step);
        if (step == LoadingStep.StepHotFix)
        {
            runStep(step);
            return;
        }
        // Started, not awaited: the action runs while the bar fills.
        adapterNode.loadingProgressBar.TweenValue(100, BarTweenSeconds);
        if (step <= LoadingStep.StepReplaceScene)
            runStep(step);
    }

    // Later steps repeat the fade on objects already shown; each completion reveals the labels again.
    private void DoBackgroungFade()
    {
        LoadingAdapterNode a = adapterNode;
        UITweens
            .To(a.logo_cn.Alpha, 1f, FadeSeconds)
            .SetTarget(a.logo_cn)
            .OnUpdate(v => a.logo_cn.Alpha = v);
        UITweens
            .To(a.logo_en.Alpha, 1f, FadeSeconds)
            .SetTarget(a.logo_en)
            .OnUpdate(v => a.logo_en.Alpha = v);
        UITweens
            .To(a.bg.Alpha, 1f, FadeSeconds)
            .SetTarget(a.bg)
            .OnUpdate(v => a.bg.Alpha = v)
            .OnComplete(revealLabels);
    }

    private void revealLabels()
    {
        if (_destroyed)
            return;
        LoadingAdapterNode a = adapterNode;
        a.loadingProgressBar.Visible = true;
        a.loadingProgressLabel.Visible = true;
        a.tipsLabel.Visible = true;
        a.userIdButton.Visible = true;
        a.stepLabel.Visible = true;
    }

    /// <summary>Marks the current step done; the next one begins on the next tick.</summary>
    public void StepComplete()
    {
        _loadingStatus = LoadingStepStatus.LoadingStepComplete;
        if (_loadingStep >= LoadingStep.StepInitSDK && _loadingStep <= LoadingStep.StepReplaceScene)
            Account.Services.StatManager.gt_game_init(
                (int)_loadingStep,
                LoadingStepLabels.labelOf(_loadingStep),
                "0"
            );
        if (_loadingStep == LoadingStep.StepLogin)
            showUserId(currentUserIdText());
    }

    // A completion that arrives for another step changes nothing.
    private void completeIf(LoadingStep step)
    {
        if (_loadingStep == step && _loadingStatus == LoadingStepStatus.LoadingStepWaiting)
            StepComplete();
    }

    private bool isCurrent(LoadingStep step) => _loadingStep == step;

    /// <summary>Runs a frame-stepped routine for the current step, replacing any earlier one.</summary>
    private void runRoutine(IEnumerator routine)
    {
        CoroutineUtils host = CoroutineUtils.Instance;
        host.StopCoroutine(_routine);
        _routine = host.StartCoroutine(routine);
    }

    /// <summary>The copy link: copies the kept id when tapped.</summary>
    public void showUserId(string id)
    {
        userId = id;
        LineButton link = adapterNode.userIdButton;
        link.Touchable = true;
        link.Alpha = 0.6f;
        link.OnClick.Add(onClickUserIdButton);
        link.Text = LocalizedUtils.StringForKey("点击复制用户id");
        link.noUnderLine.SelectedPage = "line";
    }

    public void onClickUserIdButton()
    {
        UniClipUtils.CopyCodeToString(userId);
        adapterNode.userIdButton.Text = LocalizedUtils.StringForKey("用户id已复制");
    }

    private static string currentUserIdText()
    {
        Account.AccountData? account = Account.AccountDataHandler.Instance.dataRoot;
        if (account == null)
            return "";
        return account.orderId >= 1
            ? account.orderId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : account.userId;
    }

    public void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        Touchable = true;
        LogUtils.Log("激活按钮");
    }

    protected override void DisposeContent()
    {
        onGObjectDestroy();
        base.DisposeContent();
    }

    private void onGObjectDestroy()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        UITimers.Remove(_update);
        if (CoroutineUtils.Instance is { } host)
            host.StopCoroutine(_routine);
        _routine = null;
        unsubscribe();
        unwireHotFix();
        stopLogin();
    }
}
