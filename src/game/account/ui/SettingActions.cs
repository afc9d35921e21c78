using System;
using System.Numerics;
using Zenthra.Data;
using Zenthra.Shell;

namespace Zenthra.Account.Ui;

/// <summary>What the settings window asks of the game: keep and upload a changed profile, close the app, end the account,
/// tell the player something in a passing notice.</summary>
public sealed class SettingActions(
    Action profileChanged,
    Action quit,
    Action deleteAccount,
    Action<string> notice
)
{
    public Action profileChanged { get; } = profileChanged;
    public Action quit { get; } = quit;
    public Action deleteAccount { get; } = deleteAccount;
    public Action<string> notice { get; } = notice;

    /// <summary>The game's own answers: the profile is saved and sent, the app quits through its flushes, the server forgets the account.</summary>
    public static SettingActions of(EducationData data) =>
        new(
            data.updatePlayerProfile,
            () => Global.Instance.quitApplication(),
            data.accountData.delete,
            text => Global.Instance.showNoticeInformationNodeByString(text, Vector2.Zero, false)
        );
}
