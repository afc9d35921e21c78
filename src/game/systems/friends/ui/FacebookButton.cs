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

    private ChannelLink? _link;

    public EducationNode? mainNode { get; private set; }
    public AccountBindData? bindData => link.bindData;

    private ChannelLink link => _link ??= new ChannelLink(Channel, this, showLink);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickEvent);
    }

    public void reload(EducationNode node)
    {
        mainNode = node;
        link.follow(node.mainData.accountData);
    }

    public void reloadView() => link.refresh();

    private void showLink()
    {
        isBind.SelectedIndex = link.isBound ? 1 : 0;
        // Linking pays a reward only where linking can happen.
        reward.Visible = isBind.SelectedIndex == 0 && link.available;
        rewardBg.Visible = rewardIcon.Visible = rewradLabel.Visible = reward.Visible;
    }

    public void clickEvent()
    {
        if (!Touchable)
            return;
        if (isBind.SelectedIndex == 1)
        {
            PopupManager.Instance.showWindow(new FriendInviteWindow(null));
            return;
        }
        if (!link.query())
            (mainNode ?? EducationNode.Instance)?.showNotice(
                LocalizedUtils.StringForKey(UnavailableText)
            );
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        _link?.stop();
        mainNode = null;
        base.Dispose();
    }
}
