using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Foundation.Store;

namespace Zenthra.Account;

/// <summary>The account module: kept on the device only, under the common key, since it names the per-user key.</summary>
public sealed class AccountDataHandler
    : SimpleProtoBufDataHandler<AccountConfig, AccountData, AccountDataHandler>
{
    public override string module => EduModule.Account;
    public override EncryptType encryptType => EncryptType.Common;
}
