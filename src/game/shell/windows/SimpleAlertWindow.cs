/*
 * Shows a message with buttons and runs the caller's callbacks for the answer. The constructors
 * store texts, layout and callbacks and name the package component; OnInit, once the base has
 * created the content, wires the buttons and fills in the texts. OkEvent and CancelEvent run their
 * callback and then, unless told to stay, go through CloseBtnEvent, where closeCallBack runs
 * before the base closes the window.
 */
using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Shell.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

/// <summary>The general alert: a title, a message and up to three buttons in one of five layouts.</summary>
public class SimpleAlertWindow : PopupWindow<AlertNode>
{
    public const string Package = "CommonUI";
    public const string Component = "AlertNode";

    /// <summary>
    /// Indexed by the number of SimpleAlertWindowType, so the order must match the enum: ThreeBtn
    /// is 3 and picks "threeBtn".
    /// </summary>
    private static readonly string[] StatusPages =
    [
        "onlyOkBtn",
        "confirmBtn",
        "noBtn",
        "threeBtn",
        "closeBtn",
    ];

    private BaseUISource? _uiSource;
    private Action? _okEvent;
    private Action? _cancelEvent;
    private string? _title;
    private string? _content;
    private string? _okBtnTitle;
    private string? _cancelBtnTitle;
    private SimpleAlertWindowType _type;

    public bool stayAfterCancelEvent { get; set; }
    public bool stayAfterConfirmEvent { get; set; }

    /// <summary>Runs on every close request, and stays set.</summary>
    public Action? closeCallBack { get; set; }

    public UITextAlign alignType { get; set; } = UITextAlign.Center;

    /// <summary>The content's font size; -1 keeps the layout's.</summary>
    public int fontSize { get; set; } = -1;

    public SimpleAlertWindow(string? title, string? content)
        : this(title, content, SimpleAlertWindowType.OnlyOkBtn, null, null, null, null) { }

    public SimpleAlertWindow(string? title, string? content, Action? okEvent)
        : this(title, content, SimpleAlertWindowType.OnlyOkBtn, okEvent, null, null, null) { }

    /// <summary>
    /// Passing a fourth argument, even null, selects the ConfirmBtn layout instead of OnlyOkBtn.
    /// </summary>
    public SimpleAlertWindow(string? title, string? content, Action? okEvent, Action? cancelEvent)
        : this(title, content, SimpleAlertWindowType.ConfirmBtn, okEvent, cancelEvent, null, null)
    { }

    public SimpleAlertWindow(
        string? title,
        string? content,
        SimpleAlertWindowType type,
        Action? okEvent,
        Action? cancelEvent,
        string? okBtnTitle,
        string? cancelBtnTitle
    )
    {
        updateView(title, content, type, okBtnTitle, cancelBtnTitle);
        _okEvent = okEvent;
        _cancelEvent = cancelEvent;
    }

    public SimpleAlertWindowType type => _type;

    public string? title => _title;

    public string? content => _content;

    /// <summary>
    /// Null until OnInit has created the content, so the button properties below are null before
    /// that too.
    /// </summary>
    public AlertContentNode? contentNode => mainNode?.adapterNode.contentNode;

    public UIButton? ConfirmButton => contentNode?.confirmButton;

    public UIButton? CancelButton => contentNode?.cancelButton;

    private void updateView(
        string? title,
        string? content,
        SimpleAlertWindowType type,
        string? okBtnTitle,
        string? cancelBtnTitle
    )
    {
        LogUtils.Warning("PopAlertWindow title:" + title + " content:" + content);
        _uiSource = new BaseUISource(Package, "ButtonUI");
        AddUISource(_uiSource);
        // The base OnInit creates the content from these two names, so they are set during
        // construction.
        PackageName = Package;
        ResourceName = Component;
        _title = title;
        _content = content;
        _type = type;
        _okBtnTitle = okBtnTitle;
        _cancelBtnTitle = cancelBtnTitle;
    }

    protected override void OnInit()
    {
        base.OnInit();
        AlertContentNode? node = contentNode;
        if (node == null)
            return;
        node.confirmButton.OnClick.Add(OkEvent);
        node.cancelButton.OnClick.Add(CancelEvent);
        node.status.SelectedPage = StatusPages[(int)_type];
        // In the NoBtn layout the close button counts as OK and runs the OK callback; in ThreeBtn
        // and CloseBtn it only closes. The other two layouts wire nothing to it here.
        switch (_type)
        {
            case SimpleAlertWindowType.NoBtn:
                node.closeButton.OnClick.Add(OkEvent);
                break;
            case SimpleAlertWindowType.ThreeBtn:
            case SimpleAlertWindowType.CloseBtn:
                node.closeButton.OnClick.Add(CloseBtnEvent);
                break;
        }
        node.background.Text = _title ?? "";
        displayContent();
        // A null title keeps the caption the layout came with.
        if (_okBtnTitle != null)
            node.confirmButton.Text = _okBtnTitle;
        if (_cancelBtnTitle != null)
            node.cancelButton.Text = _cancelBtnTitle;
    }

    /// <summary>
    /// Works before the window is set up as well: the text is stored, and OnInit displays it later.
    /// </summary>
    public void SetViewContent(string? content)
    {
        _content = content;
        displayContent();
    }

    public virtual void displayContent()
    {
        if (contentNode?.contentLabel is not { } label)
            return;
        label.Format.Align = alignType;
        // Only -1 is skipped; another value, 0 included, is written to the format.
        if (fontSize != -1)
            label.Format.Size = fontSize;
        label.SetFormat(label.Format);
        label.Text = _content ?? "";
    }

    /// <summary>Sets the message without the alignment and size settings.</summary>
    protected void showContentText(string text)
    {
        // The stored content stays unchanged, so a later displayContent brings the old message
        // back.
        if (contentNode?.contentLabel is { } label)
            label.Text = text;
    }

    public virtual void OkEvent()
    {
        // Runs before the stay flag is read, so the callback itself can decide to keep the window
        // open. While the window stays, the callback is kept and runs again on the next OK.
        _okEvent?.Invoke();
        if (stayAfterConfirmEvent)
            return;
        CloseBtnEvent();
        // Dropped once closing has begun, so another OK during the close animation does not repeat
        // the action.
        _okEvent = null;
    }

    public virtual void CancelEvent()
    {
        DoCancelEvent();
        if (!stayAfterCancelEvent)
            CloseBtnEvent();
    }

    private void DoCancelEvent()
    {
        // Cleared before the call, unlike the OK callback, so it runs once even when the window
        // stays open.
        Action? cancel = _cancelEvent;
        _cancelEvent = null;
        cancel?.Invoke();
    }

    public override void CloseBtnEvent()
    {
        closeCallBack?.Invoke();
        base.CloseBtnEvent();
    }

    /// <summary>
    /// The layout decides what a requested close means. OnlyOkBtn runs the callback at once and
    /// leaves the window open; ConfirmBtn answers as if cancel were pressed; the others just close.
    /// In the last two cases the callback waits until the window leaves the stage.
    /// </summary>
    public override void CloseWindowDoEvent(Action? removedFromStageEvent)
    {
        switch (_type)
        {
            case SimpleAlertWindowType.OnlyOkBtn:
                removedFromStageEvent?.Invoke();
                return;
            case SimpleAlertWindowType.ConfirmBtn:
                addRemovedFromStageEvent(removedFromStageEvent);
                CancelEvent();
                return;
            default:
                addRemovedFromStageEvent(removedFromStageEvent);
                CloseBtnEvent();
                return;
        }
    }

    public override void Dispose()
    {
        // Keeps a repeated call from removing the package source again.
        if (IsDisposed)
            return;
        _uiSource?.RemovePackage();
        _uiSource = null;
        base.Dispose();
    }
}
