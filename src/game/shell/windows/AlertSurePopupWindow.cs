/*
 * Shows a message with one confirm button and closes once that button is tapped. The constructor
 * only stores the texts and the action; OnInit puts them on the node when the window is set up,
 * and SureEvent runs the action and then closes.
 */
using System;
using Zenthra.Foundation.Locale;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

/// <summary>A one-button confirmation, with or without a close button that backs out; its action runs at most once.</summary>
public sealed class AlertSurePopupWindow : PopupWindow<AlertSurePopupNode>
{
    public const string SurePage = "sure";

    private event Action? _okEvent;
    private readonly string? _title;
    private readonly string? _content;
    private readonly string _btnText;
    private readonly bool _showCloseBtn;

    public AlertSurePopupWindow(
        string? title,
        string? content,
        string btnText,
        bool showCloseBtn,
        Action? okEvent
    )
    {
        PackageName = "CommonUI";
        ResourceName = "AlertSurePopupNode";
        _title = title;
        _content = content;
        // The button text is a localization key; title and content are shown exactly as passed.
        _btnText = LocalizedUtils.StringForKey(btnText);
        _showCloseBtn = showCloseBtn;
        _okEvent += okEvent;
    }

    public bool showCloseBtn => _showCloseBtn;

    public AlertConfirmButton? ConfirmButton { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        if (mainNode?.adapterNode is not { } adapter)
            return;
        ConfirmButton = adapter.confirmButton;
        ConfirmButton.Text = _btnText;
        ConfirmButton.status.SelectedPage = SurePage;
        ConfirmButton.OnClick.Add(SureEvent);
        // The window base wires the close button by name; hidden, it cannot be tapped.
        adapter.closeButton.Visible = _showCloseBtn;
        // Null keeps the text the node already has, while an empty string blanks it.
        if (_title != null)
            adapter.background.Text = _title;
        if (_content != null)
            adapter.contentLabel.Text = _content;
    }

    public void SureEvent()
    {
        Action? ok = _okEvent;
        // Cleared before the call, so a second tap, or a tap made while the action runs, finds
        // null and only closes.
        _okEvent = null;
        ok?.Invoke();
        CloseBtnEvent();
    }
}
