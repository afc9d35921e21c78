/*
 * Shows one mail per row and can be rebound to another at any time. reload drops the two
 * subscriptions on the earlier mail, takes the new one and paints the row from it. From then on
 * the mail's events drive the row: its tick refreshes the countdown, its status change refreshes
 * visibility and the status page. The handlers read the bound mail and ignore their arguments.
 */
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Systems.Mail;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.MailUI;

/// <summary>One row of the mailbox, following its mail's countdown and state while it is bound to it.</summary>
public partial class MailCellNode
{
    public const string ForeverText = "永久";

    public EducationNode? mainNode { get; private set; }
    public MailInstance? mailInstance { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewardList.ItemRenderer = itemRenderer;
    }

    public void reload(EducationNode node, MailInstance? mail)
    {
        mainNode = node;
        // Has to run before mailInstance is replaced, because unbind finds the old subscriptions
        // through that property. With a null mail the row ends up unbound and keeps the texts it
        // had.
        unbind();
        mailInstance = mail;
        if (mail == null)
            return;
        mail.updateRemainTimeAction += updateRemainTimeAction;
        mail.statusChangeEvent += onStatusChange;
        top.SelectedIndex = mail.top ? 1 : 0;
        forever.SelectedIndex = mail.forever ? 1 : 0;
        hasReward.SelectedIndex = mail.rewardList.count > 0 ? 1 : 0;
        nameLabel.Text = mail.name ?? "";
        timeLabel.Text = DataTimeConvert.timestampDefaultForamt(mail.time, "yyyy-MM-dd");
        reloadView();
    }

    public void reloadView()
    {
        if (mailInstance == null)
            return;
        if (mailInstance.forever)
            remainTimeLabel.Text = LocalizedUtils.StringForKey(ForeverText);
        else
            updateRemainTimeAction(mailInstance.remainTime);
        reloadReward();
        onStatusChange(mailInstance);
    }

    /// <summary>Reads the time left afresh: the tick only says that it moved.</summary>
    public void updateRemainTimeAction(int seconds)
    {
        if (mailInstance != null)
            remainTimeLabel.Text = remainText(mailInstance.remainTime);
    }

    /// <summary>
    /// Negative time is shown as zero: -5 is formatted as 0 seconds.
    /// </summary>
    public static string remainText(int seconds) =>
        DateTimeFormatter.Default2Unit.GetFormatString(seconds > 0 ? seconds : 0);

    public void reloadReward()
    {
        // Going through zero empties the list before it is filled for the current mail; without a
        // mail it stays empty.
        rewardList.NumItems = 0;
        rewardList.NumItems = mailInstance?.rewardList.count ?? 0;
    }

    public void onStatusChange(MailInstance _)
    {
        if (mailInstance == null)
            return;
        // Set on every call, so a row hidden for a deleted mail shows again once it is bound to
        // another.
        Visible = mailInstance.status != MailStatus.Delete;
        // A status outside these three gives null and leaves the page as it was, which for Delete
        // doesn't matter since the row is hidden.
        string? page = mailInstance.status switch
        {
            MailStatus.Lock => "lock",
            MailStatus.Unlock => "unlocked",
            MailStatus.Claim => "claimed",
            _ => null,
        };
        if (page != null)
            status.SelectedPage = page;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is not MailRewardCellNode cell || mailInstance == null)
            return;
        if (index >= mailInstance.rewardList.count)
            return;
        cell.node.reload(mainNode, mailInstance.rewardList[index]);
        cell.node.displayDialogue = false;
    }

    private void unbind()
    {
        if (mailInstance == null)
            return;
        mailInstance.updateRemainTimeAction -= updateRemainTimeAction;
        mailInstance.statusChangeEvent -= onStatusChange;
        mailInstance = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
