using Zenthra.Account;

namespace Zenthra.UI.EducationUI;

// A channel account bound while the main screen is up brings its one-time reward and its picture at once.
public partial class EducationNode
{
    private AccountData? _followedAccount;

    private void startAccount()
    {
        _followedAccount = AccountDataHandler.Instance.dataRoot;
        if (_followedAccount != null)
            _followedAccount.bindSuccAction += onAccountBound;
    }

    private void stopAccount()
    {
        if (_followedAccount != null)
            _followedAccount.bindSuccAction -= onAccountBound;
        _followedAccount = null;
    }

    private void onAccountBound() => mainData.accountBound();
}
