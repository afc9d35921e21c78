using Zenthra.Account;
using Zenthra.Account.Services;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>Invites friends; before the Facebook account is bound, a tap starts the sign-in that binds it.</summary>
public partial class FriendInviteButton
{
    public const string FacebookChannel = "fb";

    public EducationNode? mainNode { get; private set; }
    public AccountBindData? bindData { get; private set; }

    private AccountData? account => mainNode?.mainData.accountData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickEvent);
    }

    public void reload(EducationNode educationNode)
    {
        unsubscribe();
        mainNode = educationNode;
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
        bindData = account?.getBindData(FacebookChannel);
        bindPage.SelectedIndex = bindData is { aId.Length: > 0 } ? 1 : 0;
    }

    // One sign-in at a time: the button stays untouchable until the query has an answer.
    public void clickEvent()
    {
        if (!Touchable)
            return;
        if (bindPage.SelectedIndex != 0)
        {
            StatManager.gt_click_invite_button("facebook");
            StatManager.gt_set_invite_button(1);
            return;
        }
        // Without the channel no answer would ever come, and the button would stay locked.
        if (!Account.Platform.AccountManager.hasChannel(FacebookChannel))
            return;
        Touchable = false;
        account?.queryAccount(FacebookChannel);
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
