/*
 * Builds the mail branch of the red-dot tree and keeps it current while the registry runs.
 * startMail hangs the tabs under the mail root and the mails under their tabs, then subscribes to
 * the game state's mail events. The handlers place a new mail or mark a changed one's key dirty
 * for the next update. stopMail undoes the subscriptions, walking the mail data remembered in
 * _mails.
 */
using System.Globalization;
using Zenthra.Systems.Mail;

namespace Zenthra.Systems.RedDot;

// The mailboxes: one tree of tabs, each behind its unlock, holding one key a mail.
public sealed partial class RedDotUtils
{
    private MailDataRoot? _mails;

    public static string mailTabKey(int tabId) =>
        RedDotKey.MailTab + tabId.ToString(CultureInfo.InvariantCulture);

    private void startMail()
    {
        getObj(RedDotKey.Mail);
        if (data.mailDataRoot is not { } mails)
            return;
        _mails = mails;
        foreach (MailTabData tab in mails.tabList)
        {
            RedDotObject tabObj = child(mailTabKey(tab.id), RedDotType.Root, RedDotKey.Mail);
            if (tab.unlockData != null)
                tabObj.registerUnlock(tab.unlockData);
        }
        foreach (MailData mailbox in mails.dataList)
        {
            foreach (MailInstance mail in mailbox.instanceDatas)
                child(mail.key, RedDotType.Data, mailTabKey(mail.tabIndex)).registerSource(mail);
        }
        data.addMailEvent += onAddMailEvent;
        data.claimMailAction += onClaimMailEvent;
        data.unlockMailAction += onUnlockMailEvent;
    }

    private void stopMail()
    {
        // Removing a handler that was never added does nothing, so this also holds when startMail
        // returned early for want of mail data.
        data.addMailEvent -= onAddMailEvent;
        data.claimMailAction -= onClaimMailEvent;
        data.unlockMailAction -= onUnlockMailEvent;
        if (_mails == null)
            return;
        foreach (MailData mailbox in _mails.dataList)
        {
            foreach (MailInstance mail in mailbox.instanceDatas)
            {
                // Looked up without getObj, which would make an object for a mail that has none
                // just to release it.
                if (_objs.TryGetValue(mail.key, out RedDotObject? o))
                    o.unregisterSource();
                mail.deleteEvent -= onMailDeleteEvent;
            }
        }
        _mails = null;
    }

    // A mail that arrives later is watched for its deletion too; a key already placed keeps its place.
    private void onAddMailEvent(MailInstance mail)
    {
        // Removed first so that a mail announced twice still holds one subscription, and its
        // deletion runs the handler once.
        mail.deleteEvent -= onMailDeleteEvent;
        mail.deleteEvent += onMailDeleteEvent;
        RedDotObject tabObj = getObj(mailTabKey(mail.tabIndex), RedDotType.Root);
        RedDotObject o = getObj(mail.key, RedDotType.Data);
        if (!o.parentExist)
            tabObj.addChild(o);
        o.registerSource(mail);
    }

    private void onClaimMailEvent(MailInstance mail) => setDirty(mail.key);

    private void onUnlockMailEvent(MailInstance mail) => setDirty(mail.key);

    private void onMailDeleteEvent(MailInstance mail)
    {
        setDirty(mail.key);
        mail.deleteEvent -= onMailDeleteEvent;
    }
}
