using Zenthra.Foundation;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Store;
using Zenthra.Shell.Windows;

namespace Zenthra.Shell.Popup.Kinds;

/// <summary>
/// The save on this device was found damaged at start: the player hears that the damaged file was kept and that the
/// progress was brought back, from the save's second copy on this device when it read, else from what the server
/// holds. Before every other start-up popup.
/// </summary>
public sealed class SaveDamagePopupObject : PopupObject
{
    public const string Message = "本机存档已损坏：损坏的文件已另行保存，进度已从服务器恢复。";
    public const string BackupMessage =
        "本机存档已损坏：损坏的文件已另行保存，进度已从本机的备份恢复。";

    // Told at once, whatever the main screen shows: a battle that starts by itself must not hide it.
    public override bool checkCanTriggerEffect() => true;

    public override (bool shown, bool leave) triggerEffect()
    {
        if (!SaveDamage.pending)
            return (false, true);
        SaveDamage.told();
        PopupManager.Instance.showWindow(
            new SimpleAlertWindow(
                LocalizedUtils.StringForKey("提示"),
                LocalizedUtils.StringForKey(
                    PlayerPrefs.store.ReadFromBackup ? BackupMessage : Message
                )
            )
        );
        return (true, true);
    }
}
