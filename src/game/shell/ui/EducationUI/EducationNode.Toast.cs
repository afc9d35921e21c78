using System.Numerics;
using Zenthra.Shell;

namespace Zenthra.UI.EducationUI;

// The main screen's short notices are the hub's toasts.
public partial class EducationNode
{
    partial void showNoticeText(string text) =>
        Global.Instance.showNoticeInformationNodeByString(text, Vector2.Zero, false);
}
