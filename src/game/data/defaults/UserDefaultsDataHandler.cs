using Zenthra.Data.Handlers;
using Zenthra.Foundation.Store;

namespace Zenthra.Data.Defaults;

/// <summary>The device's preferences table "userDefaults", plain JSON, readable as soon as the handler exists.</summary>
public sealed class UserDefaultsDataHandler : DataHandler<UserDefaultsDataHandler>
{
    public const string Table = "userDefaults";

    public override EncryptType encryptType => EncryptType.None;

    protected override void OnInit()
    {
        _configRelativeURL = null;
        _tableName = Table;
        ReloadUserData(null, null);
    }
}
