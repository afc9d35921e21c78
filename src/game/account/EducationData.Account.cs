using Zenthra.Account;
using Zenthra.Data.Names;

namespace Zenthra.Data;

// The account share of the game state.
public sealed partial class EducationData
{
    /// <summary>The account state; present once the account module has loaded.</summary>
    public AccountData accountData => AccountDataHandler.Instance.dataRoot!;

    // A module's data counts only while the registry holds the module: handlers outlive a registry that drops them.
    private static AccountData? loadedAccount =>
        registry.moduleDatas.ContainsKey(EduModule.Account)
            ? AccountDataHandler.Instance.dataRoot
            : null;

    /// <summary>Marks the account module for saving at the end of the frame.</summary>
    public void saveAccount() => addCacheData(EduModule.Account);

    partial void readUserId(ref string? userId) => userId = loadedAccount?.userId;

    partial void updateAccountSwitchByDay()
    {
        if (loadedAccount is not { } account)
            return;
        account.switchData.updateLoginDay();
        saveAccount();
    }
}
