using Zenthra.Foundation.Locale;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Shell.Windows;

namespace Zenthra.Account;

/// <summary>The notice of an account the server has locked; the game goes no further behind it.</summary>
public static class CheatUtils
{
    /// <summary>The server found the account's data abnormal.</summary>
    public const int BlockTypeAbnormalData = 0;

    public const string AbnormalDataTitle = "用户账号数据异常";

    // Appeals go by mail, which this build cannot open, so the notice offers only the way out.
    public static void PopupBlockWindow(string text, int blockType) =>
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey(
                    blockType == BlockTypeAbnormalData ? AbnormalDataTitle : "提示"
                ),
                text,
                SimpleAlertWindowType.OnlyOkBtn,
                () => Global.Instance.quitApplication(),
                null,
                LocalizedUtils.Format("退出游戏"),
                null
            )
            {
                stayAfterConfirmEvent = true,
            }
        );
}
