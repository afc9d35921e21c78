/*
 * Shows one ranked row of the friend list, either the player's own or a friend's, as the row
 * object's type says. The own row takes its name from PlayerDataHandler and follows
 * updateShowNameEvent, while a friend's row is filled once from the card it carries. Because a row
 * can change from one kind to the other, reload and Dispose both go through unbind first. A tap on
 * a friend's row opens FriendInfoWindow.
 */
using Zenthra.Account;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Friends;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>A row of the friend list; a friend's row opens their card, from which they can be removed.</summary>
public partial class FriendCellNode
{
    public FriendRankCellObject? obj { get; private set; }
    public EducationNode? mainNode { get; private set; }
    public int rank { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(clickEvent);
    }

    public void reload(EducationNode node, FriendRankCellObject row, int rank)
    {
        // Without this, a row that once showed the player would overwrite a friend's name with the
        // player's own at the next rename.
        unbind();
        mainNode = node;
        obj = row;
        this.rank = rank;
        rankLabel.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (row.type == FriendRankCellObject.Self)
        {
            if (PlayerDataHandler.Instance.dataRoot is { } self)
            {
                nameLabel.Text = self.shownName;
                self.updateShowNameEvent += onShowName;
            }
            avatarNode.content.reload(node);
            return;
        }
        if (row.model is not { } card)
            return;
        FriendShowObject shown = card.getShowObj(node.mainData);
        nameLabel.Text = shown.userName;
        FriendAvatar.show(avatarNode, shown);
        atkLabel.Text = ObjectConvert.toMPString(card.Attack, 999);
        chapterLabel.Text = LocalizedUtils.Format(FriendNode.ChapterFormat, card.ChapterId);
    }

    private void onShowName()
    {
        if (PlayerDataHandler.Instance.dataRoot is { } self)
            nameLabel.Text = self.shownName;
    }

    private void clickEvent()
    {
        // The pattern asks for the friend type and a card together, so the own row, an unfilled
        // row and a row without a card ignore the tap.
        if (obj is not { type: FriendRankCellObject.Friend, model: { } card })
            return;
        // Delete is only the status to start from: the window works it out again from the friend
        // list when it has one.
        PopupManager.Instance.showWindow(
            new FriendInfoWindow(card, FriendBtnStatus.Delete, true, true)
        );
    }

    private void unbind()
    {
        // Removing a handler that was not added does nothing, so this can run for a friend's row
        // and before the first reload.
        if (PlayerDataHandler.Instance.dataRoot is { } self)
            self.updateShowNameEvent -= onShowName;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
