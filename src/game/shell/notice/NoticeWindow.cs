using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Notice;

/// <summary>The login notice: the server's text with working links and an OK button; its action runs once it goes.</summary>
public sealed class NoticeWindow : PopupWindow<NoticeMainNode>
{
    private BaseUISource? _uiSource;
    private readonly string? _title;
    private readonly string? _notice;
    private Action? _callback;

    public NoticeWindow(string? title, string? notice, Action? callback)
    {
        _uiSource = new BaseUISource("CommonUI");
        AddUISource(_uiSource);
        PackageName = "CommonUI";
        ResourceName = "NoticeMainNode";
        _title = title;
        _notice = notice;
        _callback = callback;
    }

    public NoticeNode? viewNode { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode?.adapterNode.mainNode;
        if (viewNode == null)
            return;
        viewNode.background.Text = _title ?? "";
        viewNode.descLabel.Text = _notice ?? "";
        viewNode.descLabel.OnClickLink.Add(onClickDescLink);
        viewNode.okBtn.OnClick.Add(okBtnEvent);
        viewNode.okBtn.Text = LocalizedUtils.Format("好的");
    }

    public void onClickDescLink(UIEventContext context)
    {
        if (context.Data is not string { Length: > 0 } link)
            return;
        // Before the main screen exists (the login notice) the links are followed without it.
        if (educationNode != null)
            educationNode.clickDescLink(link);
        else
            DescLinks.open(link);
    }

    public void okBtnEvent() => CloseBtnEvent();

    // However the window goes, the action runs exactly once.
    public override void HideImmediately()
    {
        Action? callback = _callback;
        _callback = null;
        callback?.Invoke();
        base.HideImmediately();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        _uiSource?.RemovePackage();
        _uiSource = null;
        base.Dispose();
    }
}
