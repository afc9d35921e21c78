using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>The screen layer a running guide steers: shown by every step, its backdrop shaded or clear.</summary>
public interface IGuideOverlay
{
    void showBackground();

    /// <summary>Fades the backdrop in over a tenth of a second of real time, or makes it fully clear.</summary>
    void shadeBackground(bool shaded);
}

public static class GuideStepStatus
{
    public const int None = 0;
    public const int Start = 1;
    public const int Prepare = 2;
    public const int Process = 3;
    public const int Complete = 4;
}

/// <summary>
/// One stage of a running guide. Each frame moves it on: start, prepare, process; a completion is acted on the frame
/// after, by moving to the next step or ending the guide.
/// </summary>
public class GuideStep
{
    protected bool _isDestroyed = true;
    private bool _stageTouch;

    public GuideStepConfig config { get; private set; } = null!;

    public GuideData guideData { get; private set; } = null!;

    public int status { get; protected set; }

    public bool inPause { get; private set; }

    public EducationNode? educationNode => EducationNode.Instance;

    public GuideConfig guideConfig => guideData.config;

    protected static IGuideOverlay? overlay => Global.Current?.guideLayer as IGuideOverlay;

    public void reload(GuideData guide, GuideStepConfig row)
    {
        guideData = guide;
        config = row;
        status = GuideStepStatus.None;
    }

    public virtual void Start()
    {
        if (status != GuideStepStatus.None)
            return;
        NotificationCenter center = NotificationCenter.Default;
        if (config.StepCompleteNotification.Length > 0)
            center.Register(config.StepCompleteNotification, this, onCompleteNotification);
        if (config.ResourceName.Length > 0)
        {
            if (config.StepCompleteByShowWindow)
                center.Register(GuideNotification.PopupWindowOnShowNotification, this, onWindow);
            if (config.StepCompleteByHideWindow)
                center.Register(GuideNotification.PopupWindowOnHideNotification, this, onWindow);
        }
        _isDestroyed = false;
        status = GuideStepStatus.Start;
        overlay?.showBackground();
        overlay?.shadeBackground(config.HadBackground);
        if (config.NeedPause && !inPause)
        {
            inPause = true;
            educationNode?.increasePauseCount();
        }
        if (config.WeakGuide && UIRoot.Instance is { } root)
        {
            root.OnTouchBegin.Add(onClickStageInst);
            _stageTouch = true;
        }
        StatManager.gt_guide(
            guideData.id,
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "guideid_{0}_stepid_{1}",
                guideData.id,
                config.Id
            )
        );
    }

    public virtual void Stop()
    {
        if (status == GuideStepStatus.None)
            return;
        if (inPause)
        {
            inPause = false;
            educationNode?.decreasePauseCount();
        }
        if (_stageTouch)
        {
            UIRoot.Instance?.OnTouchBegin.Remove(onClickStageInst);
            _stageTouch = false;
        }
        _isDestroyed = true;
        NotificationCenter.Default.RemoveRegister(this);
        status = GuideStepStatus.None;
    }

    private void onCompleteNotification(NotificationMessage message) => HandlerStepComplete();

    private void onWindow(NotificationMessage message)
    {
        if (message.UserInfo as string == config.ResourceName)
            HandlerStepComplete();
    }

    public void onClickStageInst() => StepComplete();

    /// <summary>Completions from notifications, windows and timers count only for the step that runs.</summary>
    public virtual void HandlerStepComplete()
    {
        if (IsGuidingStep())
            StepComplete();
    }

    public virtual void StepPrepare() => status = GuideStepStatus.Prepare;

    public virtual void StepProcess() => status = GuideStepStatus.Process;

    public virtual void StepComplete() => status = GuideStepStatus.Complete;

    public virtual void StepEnd()
    {
        Stop();
        guideData.stepEnd();
    }

    public virtual void StepIn() => guideData.stepNext();

    public virtual void UpdateStatus()
    {
        switch (status)
        {
            case GuideStepStatus.Start:
                StepPrepare();
                break;
            case GuideStepStatus.Prepare:
                StepProcess();
                break;
            case GuideStepStatus.Process:
                ProcessUpdateStatus();
                break;
            case GuideStepStatus.Complete:
                if (config.NeedGuideEnd)
                    StepEnd();
                else
                    StepIn();
                break;
        }
    }

    public virtual void ProcessUpdateStatus() { }

    public virtual bool IsGuidingStep()
    {
        GuideDataHandler handler = GuideDataHandler.Instance;
        return handler.IsGuiding
            && handler.currentGuideData == guideData
            && guideData.currentStep == this;
    }

    public virtual void ClearGuideData() => Stop();
}

/// <summary>A step that completes by itself after the row's time, on game time or real time.</summary>
public class DelayGuideStep : GuideStep
{
    protected float _currentDelay;
    protected float _delay;

    public override void StepProcess()
    {
        _currentDelay = 0;
        status = GuideStepStatus.Process;
        _delay = config.Time;
    }

    public override void ProcessUpdateStatus()
    {
        if (_delay <= 0)
            return;
        FrameClock clock = EngineRuntime.Current.Clock;
        _currentDelay += config.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        if (_currentDelay >= _delay)
            HandlerStepComplete();
    }
}
