using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell.Popup;

namespace Zenthra.Systems.Guide;

/// <summary>A speaking step that also completes once its named window stands shown, looking twice a second.</summary>
public class PopupCheckGuideStep : NPCGuideStep
{
    public const float PollSeconds = 0.5f;

    private float _pollTime;
    private float _pollDelay;

    public override void StepProcess()
    {
        base.StepProcess();
        _pollTime = 0f;
        _pollDelay = PollSeconds;
    }

    public override void ProcessUpdateStatus()
    {
        base.ProcessUpdateStatus();
        _pollTime += EngineRuntime.Current.Clock.DeltaTime;
        if (_pollTime < _pollDelay)
            return;
        _pollTime = 0f;
        if (PopupManager.Instance.getWindow(config.ResourceName) is { OnShowWindow: true })
            HandlerStepComplete();
    }
}

/// <summary>A speaking step that ends its guide at the first touch on the main screen, or when any window comes or goes.</summary>
public class TouchGuideStep : NPCGuideStep
{
    private UIObject? _touchedScreen;

    public override void Start()
    {
        if (status != GuideStepStatus.None)
            return;
        base.Start();
        NotificationCenter center = NotificationCenter.Default;
        center.Register(
            GuideNotification.GuideStepInTouchBlockButtonNotification,
            this,
            endOnNotice
        );
        center.Register(GuideNotification.PopupWindowOnHideNotification, this, endOnNotice);
        center.Register(GuideNotification.PopupWindowOnShowNotification, this, endOnNotice);
    }

    public override void StepProcess()
    {
        base.StepProcess();
        if (educationNode is { } screen)
        {
            _touchedScreen = screen;
            screen.OnTouchBegin.AddCapture(CheckCanStepEnd);
        }
    }

    public void CheckCanStepEnd(UIEventContext context) => StepEnd();

    private void endOnNotice(NotificationMessage message)
    {
        if (IsGuidingStep())
            StepEnd();
    }

    private void releaseScreen()
    {
        _touchedScreen?.OnTouchBegin.RemoveCapture(CheckCanStepEnd);
        _touchedScreen = null;
    }

    public override void StepComplete()
    {
        releaseScreen();
        base.StepComplete();
    }

    public override void StepEnd()
    {
        releaseScreen();
        base.StepEnd();
    }

    public override void Stop()
    {
        releaseScreen();
        base.Stop();
    }
}

/// <summary>A speaking step that readies its lines once per run.</summary>
public class NPCDialogueStep : NPCGuideStep
{
    private bool _doPrepare;

    public override void StepPrepare()
    {
        if (_doPrepare)
            return;
        _doPrepare = true;
        if (_isDestroyed)
            return;
        base.StepPrepare();
    }

    public override void StepComplete()
    {
        _doPrepare = false;
        base.StepComplete();
    }

    public override void StepEnd()
    {
        _doPrepare = false;
        base.StepEnd();
    }
}

/// <summary>A speaking step for automatic dice play; it behaves as any speaking step.</summary>
public class GuideDiceAutoStep : NPCGuideStep { }
