using Zenthra.Foundation.Defines;
using Zenthra.Shell;

namespace Zenthra.UI.EducationUI;

/// <summary>Fits the main screen into the screen's safe area.</summary>
public partial class EducationAdapterNode
{
    /// <summary>The last adapter built.</summary>
    public static EducationAdapterNode? Instance { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        Instance = this;
        ReloadView();
    }

    /// <summary>The adapter takes the root's size; on a notched screen the node keeps clear of both insets.</summary>
    public void ReloadView()
    {
        Global global = Global.Instance;
        float w = global.GRootWH.X;
        float h = global.GRootWH.Y;
        if (w <= 0f || h <= 0f)
            return;
        SetSize(w, h);
        if (global.isBang)
        {
            adapterNode.SetSize(
                w,
                h - ScreenParams.IphoneXTopHeight - ScreenParams.IphoneXBottomHeight
            );
            adapterNode.SetPosition(0, ScreenParams.IphoneXTopHeight);
            return;
        }
        adapterNode.SetSize(w, h);
        adapterNode.SetPosition(0, 0);
    }
}
