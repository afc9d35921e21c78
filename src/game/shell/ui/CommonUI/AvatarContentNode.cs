/*
 * Wraps an AvatarNode and switches a placeholder, defaultHolder, by the events of the portrait and
 * its loader. OnConstruct attaches the handlers, each reload method hides the placeholder and
 * passes the request on, and onDestroy detaches the handlers again. Reloading does not attach them
 * anew, so onDestroy belongs at the end of the node's life.
 */
using Zenthra.Account;
using Zenthra.Data;
using Zenthra.Shell.UI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>A portrait in its frame, with a placeholder shown while a remote picture loads and after it failed.</summary>
public partial class AvatarContentNode
{
    public EducationNode? educationNode => avatarNode.educationNode;

    public EducationData? educationData => avatarNode.educationData;

    private CustomLoader? loader => avatarNode.iconLoader as CustomLoader;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        avatarNode.loadBeginAction += loadBeginAction;
        // A change of avatar starts afresh: a built-in one hides what a failed picture left up.
        avatarNode.avatarChangeAction += shown;
        if (loader is { } l)
        {
            l.loadSuccAction += loadSuccAction;
            l.loadFailAction += loadFailAction;
        }
    }

    public void loadBeginAction() => defaultHolder.Visible = true;

    public void loadSuccAction() => defaultHolder.Visible = false;

    public void loadFailAction() => defaultHolder.Visible = true;

    /// <summary>
    /// The reset comes first because avatarNode.reload can raise loadBeginAction for a remote
    /// picture; resetting afterwards would hide the placeholder that event has just shown.
    /// </summary>
    public void reload(EducationNode node)
    {
        shown();
        avatarNode.reload(node);
    }

    public void reloadAvatar(PlayerAvatarData? avatar)
    {
        shown();
        avatarNode.reloadAvatar(avatar);
    }

    /// <summary>
    /// Sets the address without raising loadBeginAction, so the placeholder stays hidden at the
    /// start of the load; reloadAvatarUrl is the variant that shows it.
    /// </summary>
    public void reloadAvatar(string url)
    {
        shown();
        avatarNode.reloadAvatar(url);
    }

    public void reloadAvatarUrl(string url)
    {
        shown();
        avatarNode.reloadAvatarUrl(url);
    }

    /// <summary>
    /// The parameter hides the method shown() in this body; the reset still happens inside
    /// whichever overload is called.
    /// </summary>
    public void reloadAvatar(Zenthra.Systems.Friends.FriendShowObject shown)
    {
        if (!string.IsNullOrEmpty(shown.avatarUrl))
            reloadAvatarUrl(shown.avatarUrl);
        else
            reloadAvatar(shown.avatarData);
    }

    public void reloadPlayer(EducationNode? node, Zenthra.Systems.Rank.PlayerInfoObject player)
    {
        shown();
        avatarNode.reloadPlayer(node, player);
    }

    private void shown()
    {
        page.SelectedIndex = 1;
        defaultHolder.Visible = false;
    }

    public void onDestroy()
    {
        avatarNode.loadBeginAction -= loadBeginAction;
        avatarNode.avatarChangeAction -= shown;
        if (loader is { } l)
        {
            l.loadSuccAction -= loadSuccAction;
            l.loadFailAction -= loadFailAction;
        }
        avatarNode.onDestroy();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
