/*
 * Carries a guide's step through its stages, and adds a timed variant. Start takes what the row
 * asks for, such as notification registrations, a pause vote and the stage touch, and Stop gives
 * them back; both check the status, so a repeated call does nothing. UpdateStatus then moves the
 * stages on. Completing only marks the step, and a later update calls back into GuideData, which
 * goes to the next step or ends the guide.
 */
using Zenthra.Account.Services;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.UI.EducationUI;
using Zenthra.UI.GuideUI;

namespace Zenthra.Systems.Guide;

/// <summary>
/// None means not running and is the only status from which Start works. Process lasts over many
/// updates, until something completes the step.
/// </summary>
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
    /// <summary>
    /// False only between Start and Stop. The list helpers below do nothing while it is true, so a
    /// subclass must restore a list's scrolling before it calls the base Stop.
    /// </summary>
    protected bool _isDestroyed = true;
    private bool _stageTouch;

    public GuideStepConfig config { get; private set; } = null!;

    public GuideData guideData { get; private set; } = null!;

    public int status { get; protected set; }

    public bool inPause { get; private set; }

    public EducationNode? educationNode => EducationNode.Instance;

    public GuideConfig guideConfig => guideData.config;

    public const float ShadeSeconds = 0.1f;

    protected static GuideNodeLayer? overlay => Global.Current?.guideLayer as GuideNodeLayer;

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
        if (overlay is { } layer)
        {
            layer.showBackground();
            shade(layer, config.HadBackground);
        }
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
        // Guide 3 with step row 2 is reported as "guideid_3_stepid_2"; the invariant culture keeps
        // the digits alike under every locale.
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

    // The shade fades in on real time, so that it shows while the battle stands paused.
    private static void shade(GuideNodeLayer layer, bool shaded)
    {
        UIObject bg = layer.bgGuideNode;
        // An earlier fade still running on this node would keep writing Alpha over the value set
        // here.
        UITweens.Kill(bg);
        if (!shaded)
        {
            bg.Alpha = 0f;
            return;
        }
        // Starting from the present alpha keeps the shade steady between two shaded steps instead
        // of flashing from 0.
        float from = bg.Alpha;
        UITweens.To(from, 1f, ShadeSeconds).SetTarget(bg).OnUpdate(a => bg.Alpha = a);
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
        // Drops what is registered with this step as target, including the registrations that
        // subclasses add in their own Start.
        NotificationCenter.Default.RemoveRegister(this);
        status = GuideStepStatus.None;
    }

    private void onCompleteNotification(NotificationMessage message) => HandlerStepComplete();

    private void onWindow(NotificationMessage message)
    {
        // ResourceName is not empty here, since Start registers this handler only then; user info
        // that is not a string becomes null and does not match.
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

    /// <summary>
    /// Only the mark is set, so a completion raised inside a notification does not stop this step
    /// and start another in the middle of that call.
    /// </summary>
    public virtual void StepComplete() => status = GuideStepStatus.Complete;

    public virtual void StepEnd()
    {
        // GuideData.stepEnd does not stop the step, so without this call its registrations and
        // pause vote would outlive the guide.
        Stop();
        guideData.stepEnd();
    }

    /// <summary>
    /// No Stop is needed here, because GuideData.getCurrentStep stops the old step before it starts
    /// the next.
    /// </summary>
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

    /// <summary>
    /// The handler is asked too, because guideData.currentStep still points at the last step after
    /// its guide has ended.
    /// </summary>
    public virtual bool IsGuidingStep()
    {
        GuideDataHandler handler = GuideDataHandler.Instance;
        return handler.IsGuiding
            && handler.currentGuideData == guideData
            && guideData.currentStep == this;
    }

    public virtual void ClearGuideData() => Stop();

    /// <summary>A list that scrolls, held by a running step.</summary>
    public bool CheckListHadScrollPane(UIComponent? list) =>
        list is { ScrollPane: not null } && !_isDestroyed;

    /// <summary>Stops a finger scrolling the list, so what the hand points at stays under it.</summary>
    public virtual void ForbiddenTouchEffect(UIComponent? list)
    {
        if (CheckListHadScrollPane(list))
            list!.ScrollPane!.TouchEffect = false;
    }

    public virtual void resetListTouchEffect(UIComponent? list)
    {
        if (CheckListHadScrollPane(list))
            list!.ScrollPane!.TouchEffect = true;
    }
}

/// <summary>A step that completes by itself after the row's time, on game time or real time.</summary>
public class DelayGuideStep : GuideStep
{
    protected float _currentDelay;
    protected float _delay;

    public override void StepProcess()
    {
        // Each run counts from zero, also when the same step object starts over.
        _currentDelay = 0;
        status = GuideStepStatus.Process;
        _delay = config.Time;
    }

    public override void ProcessUpdateStatus()
    {
        // A time of zero or less means no timer; the step then waits for another way to complete.
        if (_delay <= 0)
            return;
        FrameClock clock = EngineRuntime.Current.Clock;
        _currentDelay += config.IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime;
        // With a delay of 0.5 and frames of 0.2 the sum goes 0.2, 0.4, 0.6 and completes on the
        // third. This can fire again on later frames while the status stays Process, as when a
        // speaking step's box is leaving; NPCGuideStep.StepComplete ignores the repeats.
        if (_currentDelay >= _delay)
            HandlerStepComplete();
    }
}
