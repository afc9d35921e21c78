using System;
using Zenthra.Data;
using Zenthra.Shell;

namespace Zenthra.Account.Ui;

/// <summary>What the settings window asks of the game: keep and upload a changed profile, close the app, end the account.</summary>
public sealed class SettingActions(Action profileChanged, Action quit, Action deleteAccount)
{
    public Action profileChanged { get; } = profileChanged;
    public Action quit { get; } = quit;
    public Action deleteAccount { get; } = deleteAccount;

    /// <summary>The game's own answers: the profile is saved and sent, the app quits through its flushes, the server forgets the account.</summary>
    public static SettingActions of(EducationData data) =>
        new(
            data.updatePlayerProfile,
            () => Global.Instance.quitApplication(),
            data.accountData.delete
        );
}
