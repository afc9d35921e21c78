using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.DailyActUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.DailyAct.UI;

/// <summary>
/// A clear layer over the home page while its activity bar rolls from what the player last saw to now; it closes
/// when the bar arrives or at a tap, and can then show the level rewards that wait.
/// </summary>
public sealed class DailyActAnimationWindow : PopupWindow<DailyActAnimationMainNode>
{
    public const string Package = "DailyActUI";

    private readonly BaseUISource _uiSource = new(Package);

    public DailyActAnimationWindow(bool showRewardWindow)
    {
        this.showRewardWindow = showRewardWindow;
        DailyActUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "DailyActAnimationMainNode";
        BackgroundAlpha = 0f;
    }

    public bool showRewardWindow { get; }
    public DailyActAnimationNode viewNode { get; private set; } = null!;

    public override bool LockBackgroundAlpha => true;

    private static EducationData? data => EducationNode.Instance?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        Touchable = true;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.mask.OnClick.Add(stopAnimAction);
        if (data is { } game)
        {
            game.onDailyActAnimFinishEvent += CloseBtnEvent;
            // A roll stopped from elsewhere (a new period) never finishes: the layer goes with it.
            game.onDailyActAnimStopEvent += CloseBtnEvent;
            game.onDailyActAnimStartEvent?.Invoke();
        }
    }

    protected override void DoShowAnimation()
    {
        if (Engine.UI.UIRoot.Instance is { } root)
            root.ModalLayer.Alpha = 0f;
    }

    public void stopAnimAction()
    {
        data?.onDailyActAnimStopEvent?.Invoke();
        CloseBtnEvent();
    }

    public override void CloseBtnEvent()
    {
        if (isClosing)
            return;
        if (data?.dailyActDataRoot is { } root)
        {
            root.currData.setPrevStatus(root.currData.currExp, root.currData.currLevel);
            data.saveDailyAct();
            if (
                showRewardWindow
                && DailyActRewardWindowPopupObject.takeWaitingReward(root) is { } reward
            )
                PopupManager.Instance.showWindow(new RewardWindow(reward, null, null, true));
        }
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (data is { } game)
        {
            game.onDailyActAnimFinishEvent -= CloseBtnEvent;
            game.onDailyActAnimStopEvent -= CloseBtnEvent;
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
