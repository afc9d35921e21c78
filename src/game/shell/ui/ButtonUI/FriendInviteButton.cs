/*
 * Drives an invite button from the state of the "fb" account link. A ChannelLink follows the
 * account data and calls showLink, which records bound or unbound in bindPage; a tap then reads
 * that page to choose between reporting the invite and querying the link.
 */
using Zenthra.Account;
using Zenthra.Account.Services;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>Invites friends; before the Facebook account is bound, a tap starts the sign-in that binds it.</summary>
public partial class FriendInviteButton
{
    public const string FacebookChannel = "fb";

    private ChannelLink? _link;

    public EducationNode? mainNode { get; private set; }
    public AccountBindData? bindData => link.bindData;

    /// <summary>
    /// Built on first use. Dispose goes through the _link field instead, so closing an unused
    /// button does not create a link just to stop it.
    /// </summary>
    private ChannelLink link => _link ??= new ChannelLink(FacebookChannel, this, showLink);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickEvent);
    }

    public void reload(EducationNode educationNode)
    {
        mainNode = educationNode;
        link.follow(educationNode.mainData.accountData);
    }

    public void reloadView() => link.refresh();

    private void showLink() => bindPage.SelectedIndex = link.isBound ? 1 : 0;

    public void clickEvent()
    {
        if (!Touchable)
            return;
        // Page 0 means not bound, as showLink sets it.
        if (bindPage.SelectedIndex != 0)
        {
            StatManager.gt_click_invite_button("facebook");
            StatManager.gt_set_invite_button(1);
            return;
        }
        link.query();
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
