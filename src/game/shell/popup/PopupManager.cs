using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Notifications;

namespace Zenthra.Shell.Popup;

/// <summary>
/// The popup queue and the window stack. Systems queue their unsolicited popups here, and the queue shows them one
/// at a time, in priority order, whenever the main screen is idle: no window open and no guide running.
/// </summary>
public sealed partial class PopupManager
    : SingletonData<PopupManager>,
        IController,
        IUpdateTimeObject
{
    public const string BackHomeGuideCheckNotification =
        GuideNotification.BackHomeGuideCheckNotification;

    private ExtendList<IController> controllers = new();
    private ExtendList<PopupObject> popupObjs = new();
    private PopupObject? _currentPopupObj;

    /// <summary>The player opened the app from a local notification before the main screen existed.</summary>
    public bool clickNotification { get; set; }

    public PopupObject? currentPopupObj => _currentPopupObj;

    public int popupCount => popupObjs.Count;

    /// <summary>Set by the tutorial: a guide is running.</summary>
    public static System.Func<bool>? isGuiding { get; set; }

    /// <summary>Set by the main screen: whether it exists now (popups and notification links wait for it).</summary>
    public static System.Func<bool>? mainScreenExists { get; set; }

    protected override void OnInit()
    {
        startControl();
        startPopup();
        startTimer();
    }

    ~PopupManager()
    {
        removeControl(this);
        stopControl();
        Global.Current?.removeUpdateTime(this);
    }

    private void startControl() => controllers = new ExtendList<IController>();

    private void stopControl() => controllers.Clear();

    private void startPopup()
    {
        addControl(this);
        popupObjs = new ExtendList<PopupObject>();
    }

    public void stopPopup() => removeControl(this);

    /// <summary>
    /// Registers the queue's timer with the hub. A restart empties the hub's registry, so the loading flow calls
    /// this again afterwards; registering twice keeps one entry.
    /// </summary>
    public void startTimer() => Global.Instance.addUpdateTime(this, null);

    public int priority => 0;

    public bool inControl =>
        EngineRuntime.Current.Scenes.Active.Index != SceneName.Education
        || UIRoot.Instance?.TopWindow != null
        || (isGuiding?.Invoke() ?? false);

    public bool triggerControl() => checkPopupWindow();

    public void addControl(IController controller)
    {
        if (controllers.Contains(controller))
            return;
        controllers.Add(controller);
        controllers.Sort((a, b) => a.priority.CompareTo(b.priority));
    }

    public void removeControl(IController controller) => controllers.Remove(controller);

    public bool checkControl()
    {
        foreach (IController c in controllers.ToArray)
        {
            if (c.inControl)
                return true;
        }
        return false;
    }

    /// <summary>A window closed or a guide step ended: the first controller that wants the screen gets it.</summary>
    public void changeControl()
    {
        if (checkControl())
            return;
        foreach (IController c in controllers.ToArray)
        {
            if (c.triggerControl())
                return;
        }
    }

    public PopupObject addPopupObj(PopupObject o, bool trigger)
    {
        o.mainNode = Zenthra.UI.EducationUI.EducationNode.Instance;
        popupObjs.Add(o);
        if (trigger)
            triggerPopupOption();
        return o;
    }

    public T addPopupObj<T>(bool trigger, bool unique)
        where T : PopupObject, new()
    {
        T made = new();
        if (unique)
        {
            T? queued = findPopupObj<T>();
            if (queued != null)
                return queued;
        }
        addPopupObj(made, trigger);
        return made;
    }

    public bool checkPopupObj<T>()
        where T : PopupObject => findPopupObj<T>() != null;

    private T? findPopupObj<T>()
        where T : PopupObject
    {
        foreach (PopupObject o in popupObjs.ToArray)
        {
            if (o is T t)
                return t;
        }
        return null;
    }

    public void triggerPopupOption()
    {
        if (checkControl())
            return;
        if (!checkPopupWindow())
            backHomeNotification(true);
    }

    /// <summary>One pass of the queue; true when a popup fired.</summary>
    public bool checkPopupWindow()
    {
        if (_currentPopupObj != null)
        {
            PopupObject stopped = _currentPopupObj;
            _currentPopupObj = null;
            stopped.stop();
        }
        if (popupObjs.Count == 0)
            return false;
        popupObjs.Sort(compareObjects);
        // A kind may run the queue again from its trigger; this walk keeps its own copy.
        PopupObject[] snapshot = popupObjs.ToArray;
        foreach (PopupObject o in snapshot)
        {
            if (!o.checkCanTriggerEffect())
                continue;
            (bool shown, bool leave) = o.triggerEffect();
            if (leave)
                popupObjs.Remove(o);
            if (shown)
            {
                _currentPopupObj = o;
                break;
            }
        }
        return _currentPopupObj != null;
    }

    private static int compareObjects(PopupObject a, PopupObject b)
    {
        int byOption = ((int)a.option).CompareTo((int)b.option);
        return byOption != 0 ? byOption : a.subOption.CompareTo(b.subOption);
    }

    /// <summary>Empties the queue; the current popup is left alone.</summary>
    public void clearOption() => popupObjs.Clear();

    public void AddNotificationId(int notificationId)
    {
        if (notificationId < 1)
            return;
        if (mainScreenExists?.Invoke() ?? false)
        {
            LogUtils.Error("AddNotificationId:" + notificationId);
            addPopupObj(new Kinds.NotificationLinkPopupObject(notificationId), true);
            clickNotification = false;
            return;
        }
        clickNotification = true;
    }

    /// <summary>Queues a link that opened the app, and runs the queue.</summary>
    public void addURLScheme(Dictionary<string, string> param) =>
        addPopupObj(new Kinds.UrlSchemePopupObject { queryString = param }, true);

    public void backHomeNotification(bool closePopupTriggerGuide)
    {
        if (closePopupTriggerGuide)
            NotificationCenter.Default.Post(BackHomeGuideCheckNotification, null, null);
    }

    public bool updateByNtpTime(int ntpTime)
    {
        _currentPopupObj?.update(Time.UnscaledDeltaTime);
        return false;
    }
}
