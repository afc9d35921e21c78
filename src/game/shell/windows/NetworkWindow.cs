using System;
using Zenthra.Foundation.Locale;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell.Windows;

/// <summary>Asks whether to send a request again; each button runs its caller's action, then closes.</summary>
public sealed class NetworkWindow : PopupWindow<NetworkInfoMainNode>
{
    private readonly Action? _okCallback;
    private readonly Action? _cancelCallback;

    public NetworkWindow(Action? okCallback, Action? cancelCallback)
    {
        PackageName = "CommonUI";
        ResourceName = "NetworkInfoMainNode";
        _okCallback = okCallback;
        _cancelCallback = cancelCallback;
    }

    protected override void OnInit()
    {
        base.OnInit();
        if (mainNode?.adapterNode.mainNode is not { } node)
            return;
        node.contentLabel.Text = LocalizedUtils.Format("是否要再次请求网络？");
        // The button's picture says it; its title stays blank.
        node.okBtn.Text = LocalizedUtils.Format("    ");
        node.okBtn.OnClick.Add(okBtnEvent);
        node.closeButton.OnClick.Add(closeEvent);
    }

    public void okBtnEvent()
    {
        _okCallback?.Invoke();
        CloseBtnEvent();
    }

    public void closeEvent()
    {
        _cancelCallback?.Invoke();
        CloseBtnEvent();
    }
}
