using Zenthra.Data.Names;
using Zenthra.Foundation.Notifications;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.Systems.Guide;

/// <summary>One condition of a guide's start; a listening trigger asks its guide to start when it hears its notification.</summary>
public class GuideTrigger
{
    protected bool _isDestroyed;

    public bool triggered { get; protected set; }

    public GuideData data { get; private set; } = null!;

    public EducationNode? educationNode => EducationNode.Instance;

    public GuideConfig config => data.config;

    public void reload(GuideData guide)
    {
        data = guide;
        reset();
    }

    public void ClearGuideData()
    {
        _isDestroyed = true;
        ClearNotification();
    }

    public virtual void reset() => triggered = false;

    public virtual bool checkTrigger()
    {
        CheckTrigger();
        return triggered;
    }

    /// <summary>Asks the guide to start, unless this trigger is gone or the screen is not the player's.</summary>
    public virtual void CheckCanOperation()
    {
        if (_isDestroyed || data == null)
            return;
        if (Global.Current is { DontTriggerGuide: true } || GuideDataHandler.Instance.IsGuiding)
            return;
        data.checkTrigger();
    }

    public virtual void CheckTrigger() => triggered = true;

    public virtual void ClearNotification() { }

    protected static bool noWindowOnTop => PopupManager.Instance.getTopWindow() == null;
}

/// <summary>A trigger that listens to one notification under its class name.</summary>
public abstract class NamedGuideTrigger : GuideTrigger
{
    private readonly NotificationDelegate _handler;

    protected NamedGuideTrigger()
    {
        _handler = BackHomeEvent;
        NotificationCenter.Default.Register(notificationName, targetKey, _handler);
    }

    protected abstract string notificationName { get; }

    protected abstract string targetKey { get; }

    public void BackHomeEvent(NotificationMessage message) => CheckCanOperation();

    public override void ClearNotification() =>
        NotificationCenter.Default.RemoveRegister(notificationName, targetKey, _handler);
}

/// <summary>The home screen is up with nothing over it.</summary>
public sealed class BackHomeGuideTrigger : NamedGuideTrigger
{
    protected override string notificationName => GuideNotification.BackHomeGuideCheckNotification;
    protected override string targetKey => nameof(BackHomeGuideTrigger);

    public override void CheckTrigger() =>
        triggered = educationNode != null && Global.Instance.IsEduScene() && noWindowOnTop;
}

/// <summary>A battle of chapter 1 begins.</summary>
public sealed class Guide1Trigger : NamedGuideTrigger
{
    protected override string notificationName => GuideNotification.Guide1CheckNotification;
    protected override string targetKey => nameof(Guide1Trigger);

    public override void CheckTrigger() =>
        triggered = educationNode is { battleObject: { } battle } && battle.currentChapterId == 1;
}

/// <summary>The battle results have been shown.</summary>
public sealed class Guide2Trigger : NamedGuideTrigger
{
    protected override string notificationName => GuideNotification.Guide2CheckNotification;
    protected override string targetKey => nameof(Guide2Trigger);

    public override void CheckTrigger() => triggered = educationNode != null;
}

/// <summary>A first piece of equipment was won.</summary>
public sealed class Guide3Trigger : NamedGuideTrigger
{
    protected override string notificationName => GuideNotification.Guide3CheckNotification;
    protected override string targetKey => nameof(Guide3Trigger);

    public override void CheckTrigger() => triggered = educationNode != null;
}

/// <summary>Only a condition: nothing is over the screen.</summary>
public sealed class MainSceneGuideTrigger : GuideTrigger
{
    public override void CheckTrigger() => triggered = noWindowOnTop;
}

/// <summary>A window closed (the one the trigger row names, or any) and nothing is left over the screen.</summary>
public sealed class PopupCloseGuideTrigger : GuideTrigger
{
    private readonly NotificationDelegate _handler;

    public PopupCloseGuideTrigger()
    {
        _handler = triggerEvent;
        NotificationCenter.Default.Register(
            GuideNotification.PopupWindowOnHideNotification,
            this,
            _handler
        );
    }

    public void triggerEvent(NotificationMessage message)
    {
        string wanted = data?.config.Trigger?.ResourceName ?? "";
        if (wanted.Length > 0 && message.UserInfo as string != wanted)
            return;
        CheckCanOperation();
    }

    public override void CheckTrigger() => triggered = noWindowOnTop;

    public override void ClearNotification() =>
        NotificationCenter.Default.RemoveRegister(
            GuideNotification.PopupWindowOnHideNotification,
            this,
            _handler
        );
}
