/*
 * Carries a window through its life, from construction to cleanup. OnInit creates the content from
 * PackageName and ResourceName, which must be set by then, and keeps touch and quitting blocked
 * until OnShown wires the close buttons and releases both. A close request runs from CloseBtnEvent
 * through ClosePopupWindow to HideImmediately, which gives back the touch vote, restores the modal
 * layer for the window beneath and posts the notifications. onDestroy drops the counters,
 * callbacks and main screen references.
 */
using System;
using System.Collections.Generic;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Notifications;
using Zenthra.Foundation.Sound;
using Zenthra.Shell.Popup;

namespace Zenthra.Shell.Windows;

/// <summary>
/// The base of every game window: a modal window whose content is one package component of type T. It adapts to
/// notched screens, animates in and out, wires its close buttons by name, and when it goes it hands the screen back
/// to the popup queue.
/// </summary>
public partial class PopupWindow<T> : UIWindow, IPopupWindow
    where T : UIComponent
{
    public static readonly string[] CloseButtons = ["closeButton", "fullScreenCloseButton"];

    private float _backgroundAlpha = 0.9f;
    /// <summary>
    /// True from the decrease in OnInit to the increase in HideImmediately, which keeps the two
    /// calls paired.
    /// </summary>
    private bool _holdsTouchVote;
    private T? _mainNode;

    public bool isClosing { get; set; }
    public WindowAniType windowAniType { get; set; } = WindowAniType.Normal;
    public UIComponent? adapterNode { get; private set; }
    public UIComponent? mainNode1 { get; private set; }
    public bool HasBackgroundAlphaChannel { get; set; }
    public string? PackageName { get; set; }
    public string? ResourceName { get; set; }
    public bool ProhibitAppQuit { get; set; }
    public bool OnShowWindow { get; set; }
    public bool CheckPopup { get; set; } = true;
    public bool NeedCheckIsBang { get; set; } = true;
    public bool ClosePopupTriggerGuide { get; set; } = true;
    public bool OnShowPopupTriggerGuide { get; set; } = true;
    public float DoShowAnimationTime { get; protected set; }
    public bool HadPopupAni { get; set; } = true;
    public bool HadCloseAni { get; set; } = true;
    public string? PopupWindowSFX { get; set; }
    public bool hadHideImmediately { get; private set; }
    /// <summary>
    /// Set by ClosePopupWindow before hiding begins; a direct call of HideImmediately leaves it as
    /// it was.
    /// </summary>
    public bool closeRequested { get; private set; }
    /// <summary>
    /// The counters are children of the root, not of this window, so onDestroy has to remove and
    /// dispose them itself.
    /// </summary>
    public List<UIObject> resourceNodes { get; private set; }
    public bool requireAdapt { get; set; } = true;

    public event Action? onShownEvent;
    private Action? addedToStageEvent;
    private Action? removedFromStageEvent;

    /// <summary>The main screen the window was opened on, until the window is cleaned up; null without one.</summary>
    public Zenthra.UI.EducationUI.EducationNode? educationNode { get; private set; }

    public Zenthra.Data.EducationData? educationData { get; private set; }

    public PopupWindow()
    {
        Name = GetType().Name;
        educationNode = Zenthra.UI.EducationUI.EducationNode.Instance;
        educationData = educationNode?.mainData;
        // The main screen going away cleans up every window still open on it.
        if (educationNode != null)
            educationNode.onDestroyAction += onDestroy;
        // A blurred window turns this off again in startGaussianBlur.
        Modal = true;
        OnAddedToStage.Add(OnAddedToStageEvent);
        resourceNodes = new List<UIObject>();
    }

    public UIComponent? MainNode => ContentPane;

    /// <summary>The content pane as T; null when the package component is of another class.</summary>
    public T? mainNode => _mainNode;

    /// <summary>
    /// Setting it only stores the value. The modal layer takes it in OnInit, and again in
    /// HideImmediately of a window above, when this one becomes the top window.
    /// </summary>
    public float BackgroundAlpha
    {
        get => _backgroundAlpha;
        set => _backgroundAlpha = value;
    }

    public virtual bool CanAppQuit => true;

    /// <summary>
    /// When true, closing a window above this one leaves the modal layer's alpha as it is.
    /// </summary>
    public virtual bool LockBackgroundAlpha => false;

    public virtual bool HasGaussianBlur => false;

    /// <summary>
    /// ProhibitAppQuit is true from OnInit to OnShown, so the app cannot quit through this check
    /// while the window comes in.
    /// </summary>
    public bool CanQuit() => !ProhibitAppQuit && CanAppQuit;

    /// <summary>
    /// Holds one callback: a second call replaces the first, and it is cleared when it runs.
    /// </summary>
    public void addAddedToStageEvent(Action? callback) => addedToStageEvent = callback;

    public void addRemovedFromStageEvent(Action? callback) => removedFromStageEvent = callback;

    public virtual void CloseWindowDoEvent(Action? callback)
    {
        // Stored before closing, because without a close animation the window may leave the stage
        // inside CloseBtnEvent.
        removedFromStageEvent = callback;
        CloseBtnEvent();
    }

    protected override void OnInit()
    {
        base.OnInit();
        hadHideImmediately = false;
        Global.Instance.decreaseMultiTouchCount();
        _holdsTouchVote = true;
        UIRoot? root = UIRoot.Instance;
        if (root != null)
            root.ModalLayer.Alpha = BackgroundAlpha;
        Touchable = false;
        ProhibitAppQuit = true;
        OnRemovedFromStage.Add(OnRemovedFromStageEvent);
        HasBackgroundAlphaChannel = true;
        // Missing names or a component of another kind give null; the steps below then find no
        // nodes, and the window comes up without content.
        UIComponent? content =
            PackageName != null && ResourceName != null
                ? UIPackage.CreateObject(PackageName, ResourceName) as UIComponent
                : null;
        ContentPane = content;
        OnShowWindow = false;
        if (content != null)
            adaptToScreen(content);
        _mainNode = content as T;
        adapterNode = content?.GetChild("adapterNode") as UIComponent;
        mainNode1 = adapterNode?.GetChild("mainNode") as UIComponent;
        // Comes after the adapting and the node lookup, since a counter without a target is placed
        // by mainNode1's width and height.
        createResourceNodes();
        startGaussianBlur();
    }

    // On a notched screen the content keeps clear of the top band (when asked) and of the bottom band.
    private void adaptToScreen(UIComponent content)
    {
        Global global = Global.Instance;
        float rootWidth = global.GRootWH.X;
        float rootHeight = global.GRootWH.Y;
        float top = requireAdapt ? ScreenParams.IphoneXTopHeight : 0f;
        if (!global.isBang || !NeedCheckIsBang)
        {
            content.SetSize(rootWidth, rootHeight);
            return;
        }
        // With a root height of 1600, a top band of 60 and a bottom band of 40, the height left is
        // 1500.
        float height = rootHeight - top - ScreenParams.IphoneXBottomHeight;
        // With an adapter node the content still fills the screen and only the adapter is inset;
        // without one the content itself is shortened.
        if (content.GetChild("adapterNode") is UIComponent adapter)
        {
            content.SetSize(rootWidth, rootHeight);
            adapter.SetSize(rootWidth, height);
            adapter.SetPosition(0, top);
            return;
        }
        content.SetSize(rootWidth, height);
        SetPosition(0, top);
    }

    /// <summary>A button kept hidden until the window is fully in, so that no tap reaches it while it comes in.</summary>
    protected virtual UIObject? shownOnceIn => null;

    protected override void DoShowAnimation()
    {
        if (shownOnceIn is { } held)
            held.Visible = false;
        // Both ways end in OnShown, which an override must keep reaching, or the window stays
        // untouchable.
        if (HadPopupAni)
            ShowAnimation(OnShown);
        else
            OnShown();
    }

    protected override void OnShown()
    {
        if (shownOnceIn is { } held)
            held.Visible = true;
        // createResourceNodes left the counters at alpha 0, so they appear only once the window is
        // in.
        foreach (UIObject node in resourceNodes)
            node.Alpha = 1f;
        foreach (UIObject button in closeButtons())
            button.OnClick.Add(CloseBtnEvent);
        PopupManager.Instance.checkWindowOcclusionCulling(null);
        if (OnShowPopupTriggerGuide)
            NotificationCenter.Default.Post(PopupWindowNotification.OnShow, null, ResourceName);
        ProhibitAppQuit = false;
        OnShowWindow = true;
        Touchable = true;
        SetPosition(0, 0);
        // Runs last, so handlers find the window touchable and OnShowWindow already true.
        onShownEvent?.Invoke();
    }

    // The close buttons: by name in the content or its adapter node, and those of the inner main node.
    private IEnumerable<UIObject> closeButtons()
    {
        UIComponent? content = ContentPane;
        if (content != null)
        {
            UIComponent? adapter = content.GetChild("adapterNode") as UIComponent;
            foreach (string name in CloseButtons)
            {
                // The content's own child wins over the adapter's, so a name gives one button at
                // most from these two.
                UIObject? found = content.GetChild(name) ?? adapter?.GetChild(name);
                if (found != null)
                    yield return found;
            }
        }
        if (mainNode1 == null)
            yield break;
        if (mainNode1.GetChild("closeGraph") is UIGraph graph)
            yield return graph;
        if (mainNode1.GetChild("closeButton") is UIButton button)
            yield return button;
    }

    public virtual void CloseBtnEvent()
    {
        // Unwired first, so that another tap during the close animation does not start a second
        // close.
        foreach (UIObject button in closeButtons())
            button.OnClick.Remove(CloseBtnEvent);
        ClosePopupWindow(CheckPopup);
    }

    public void ClosePopupWindow(bool checkPopup) => ClosePopupWindow(false, checkPopup);

    public void ClosePopupWindow(bool cleanStack, bool checkPopup)
    {
        closeRequested = true;
        PopupManager.Instance.checkWindowOcclusionCulling(this);
        // Written before hiding, because HideImmediately reads it to decide whether the popup
        // queue moves on.
        CheckPopup = checkPopup;
        if (cleanStack)
            PopupManager.Instance.hideAllWindow(null);
        else
            Hide();
    }

    protected override void DoHideAnimation()
    {
        stopShowing();
        if (HadCloseAni)
            HideAnimation(HideImmediately);
        else
            HideImmediately();
    }

    public override void HideImmediately()
    {
        // A window no longer showing returns here, so a repeated call posts no second notification
        // and does not move the queue twice.
        if (!IsShowing)
            return;
        hadHideImmediately = true;
        stopShowing();
        // A window gone before its packages arrived was never set up and took no vote.
        if (_holdsTouchVote)
        {
            _holdsTouchVote = false;
            Global.Instance.increaseMultiTouchCount();
        }
        string? name = ResourceName;
        // Read before the removal; afterwards Parent would no longer lead to the root.
        UIRoot? root = Parent as UIRoot;
        root?.HideWindowImmediately(this, true);
        // The closed window is off the root by now, so the top window is the one left, and the
        // layer takes its alpha unless that window locks it.
        if (
            PopupManager.Instance.getTopWindow() is { LockBackgroundAlpha: false } top
            && root != null
        )
            root.ModalLayer.Alpha = top.BackgroundAlpha;
        // Both notifications go out after the removal, with the popup queue's turn between them.
        NotificationCenter.Default.Post(PopupWindowNotification.WillHide, null, name);
        if (CheckPopup)
            PopupManager.Instance.changeControl();
        if (ClosePopupTriggerGuide)
            NotificationCenter.Default.Post(PopupWindowNotification.OnHide, null, name);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        stopShowing();
        onDestroy();
        base.Dispose();
    }

    /// <summary>
    /// May run twice, once when the main screen goes and again from Dispose; the second run finds
    /// an empty list and null references and does no harm.
    /// </summary>
    public virtual void onDestroy()
    {
        foreach (UIObject node in resourceNodes)
        {
            node.RemoveFromParent();
            node.Dispose();
        }
        resourceNodes.Clear();
        // Without this the main screen's event would go on holding the window.
        if (educationNode != null)
            educationNode.onDestroyAction -= onDestroy;
        educationNode = null;
        educationData = null;
        OnAddedToStage.Remove(OnAddedToStageEvent);
        OnRemovedFromStage.Remove(OnRemovedFromStageEvent);
        onShownEvent = null;
        addedToStageEvent = null;
        removedFromStageEvent = null;
    }

    public virtual void OnAddedToStageEvent()
    {
        // Copied and cleared before the call, so it runs once and a new callback set from inside
        // it is kept.
        Action? callback = addedToStageEvent;
        addedToStageEvent = null;
        callback?.Invoke();
    }

    public virtual void OnRemovedFromStageEvent()
    {
        // The blur goes first, so the pictured object has left painting mode before the callback
        // runs.
        stopGaussianBlur();
        Action? callback = removedFromStageEvent;
        removedFromStageEvent = null;
        callback?.Invoke();
    }
}
