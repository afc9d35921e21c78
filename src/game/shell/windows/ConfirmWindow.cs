/*
 * Asks a question with a confirm and a cancel button, each tied to an optional action. The
 * constructor registers the UI package and keeps the texts and actions, and OnInit fills the view
 * and wires the buttons. Either button runs its action first and closes the window afterwards.
 * Dispose gives the package back.
 */
using System;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

/// <summary>A confirm-or-cancel question with a heading; closing by its close button runs neither action.</summary>
public sealed class ConfirmWindow : PopupWindow<ConfirmMainNode>
{
    private BaseUISource? _uiSource = new("CommonUI");
    private readonly Action? _cancelCallback;
    private readonly Action? _confirmCallback;
    private readonly string? _titleStr;
    private readonly string? _contentTitleStr;
    private readonly string? _contentStr;

    public ConfirmWindow(
        string? contentTitleStr,
        string? contentStr,
        Action? confirmCallback,
        Action? cancelCallback,
        string? titleStr
    )
    {
        AddUISource(_uiSource);
        PackageName = "CommonUI";
        ResourceName = "ConfirmMainNode";
        _contentTitleStr = contentTitleStr;
        _contentStr = contentStr;
        _confirmCallback = confirmCallback;
        _cancelCallback = cancelCallback;
        _titleStr = titleStr;
    }

    public ConfirmNode? viewNode { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode?.adapterNode.mainNode;
        if (viewNode == null)
            return;
        viewNode.confirmBtn.OnClick.Add(confirmBtnEvent);
        viewNode.cancelBtn.OnClick.Add(cancelBtnEvent);
        // A null or empty heading falls back to the localized "确认", whereas the question's own
        // title and content below fall back to blank.
        viewNode.bgLabel.Text = string.IsNullOrEmpty(_titleStr)
            ? LocalizedUtils.Format("确认")
            : _titleStr;
        viewNode.titleLabel.Text = _contentTitleStr ?? "";
        viewNode.contentLabel.Text = _contentStr ?? "";
        viewNode.cancelBtn.Text = LocalizedUtils.Format("取消");
        viewNode.confirmBtn.Text = LocalizedUtils.Format("确认");
    }

    public void confirmBtnEvent()
    {
        // The action runs while this window is still open, so anything it opens appears before
        // this one starts to close.
        _confirmCallback?.Invoke();
        CloseBtnEvent();
    }

    public void cancelBtnEvent()
    {
        _cancelCallback?.Invoke();
        CloseBtnEvent();
    }

    public override void Dispose()
    {
        // A repeated call stops here, so the package is removed once; it goes before the base
        // class tears down the window.
        if (IsDisposed)
            return;
        _uiSource?.RemovePackage();
        _uiSource = null;
        base.Dispose();
    }
}
