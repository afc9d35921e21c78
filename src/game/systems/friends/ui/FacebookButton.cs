using Zenthra.Account;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>
/// The social-network link: once the account is linked it opens the invite window, before that a tap starts the
/// sign-in that looks the account up. Where this machine has no such sign-in, it says so.
/// </summary>
public partial class FacebookButton
{
    public const string Channel = "fb";
    public const string UnavailableText = "此平台暂不支持社交账号";

    public EducationNode? mainNode { get; private set; }
    public AccountBindData? bindData { get; private set; }

    private AccountData? account => mainNode?.mainData.accountData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickEvent);
    }

    public void reload(EducationNode node)
    {
        unsubscribe();
        mainNode = node;
        if (account is { } data)
        {
            data.bindSuccAction += reloadView;
            data.querySuccAction += onQueryAnswered;
            data.queryFailAction += onQueryFailed;
        }
        reloadView();
    }

    public void reloadView()
    {
        bindData = account?.getBindData(Channel);
        isBind.SelectedIndex = bindData is { aId.Length: > 0 } ? 1 : 0;
        // Linking pays a reward only where linking can happen.
        reward.Visible =
            isBind.SelectedIndex == 0
            && Zenthra.Account.Platform.AccountManager.hasChannel(Channel);
        rewardBg.Visible = rewardIcon.Visible = rewradLabel.Visible = reward.Visible;
    }

    // One sign-in at a time: the button stays untouchable until the query has an answer.
    public void clickEvent()
    {
        if (!Touchable)
            return;
        if (isBind.SelectedIndex == 1)
        {
            PopupManager.Instance.showWindow(new FriendInviteWindow(null));
            return;
        }
        // Without the channel no answer would ever come and the button would stay locked.
        if (!Zenthra.Account.Platform.AccountManager.hasChannel(Channel))
        {
            (mainNode ?? EducationNode.Instance)?.showNotice(
                LocalizedUtils.StringForKey(UnavailableText)
            );
            return;
        }
        Touchable = false;
        account?.queryAccount(Channel);
    }

    private void onQueryAnswered(AccountQueryReq request, AccountQueryResp reply) =>
        Touchable = true;

    private void onQueryFailed() => Touchable = true;

    private void unsubscribe()
    {
        if (account is not { } data)
            return;
        data.bindSuccAction -= reloadView;
        data.querySuccAction -= onQueryAnswered;
        data.queryFailAction -= onQueryFailed;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unsubscribe();
        mainNode = null;
        base.Dispose();
    }
}
