/*
 * Holds the mailboxes and the mail tabs, and runs the expiry pass over the mails. Tabs are loaded
 * from the config or from saved data into one dictionary, and updateValue then derives the sorted
 * list from it and registers this root for time updates. Saving writes the same dictionary back.
 */
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Shell;

namespace Zenthra.Systems.Mail;

/// <summary>The player's mailboxes and mail tabs, ticked with server time so that mails run out.</summary>
public sealed class MailDataRoot
    : SimpleProtobufDataRoot<MailConfig, MailData, MailConfigRoot>,
        IUpdateTimeObject
{
    public Dictionary<int, MailTabData> tabs { get; private set; } = null!;

    /// <summary>The tabs by ascending id.</summary>
    public List<MailTabData> tabList { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        tabs = new Dictionary<int, MailTabData>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        // Null stands for no saved values, so the tabs come from the config rows alone.
        loadUserDataByProtobufByDict<MailTabConfig, MailTabData>(null, "tab", tabs, config.tab);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByProtobufByDict<MailTabConfig, MailTabData>(
            parameters,
            "tab",
            tabs,
            config.tab
        );
    }

    protected override void updateValue()
    {
        base.updateValue();
        // The list is a snapshot: a tab added to the dictionary later is missing from it until
        // updateValue runs again.
        tabList = new List<MailTabData>(tabs.Values);
        tabList.Sort(static (a, b) => a.id.CompareTo(b.id));
        Global.Current?.addUpdateTime(this, MailDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        // Must use the same "tab" key that reloadDataByData reads, or saved tab states are lost.
        cacheUserDataByDict<MailTabConfig, MailTabData>("tab", tabs);
        return base.toCacheData();
    }

    /// <summary>The expiry pass over every mail of every mailbox; true when one ran out.</summary>
    public bool updateByNtpTime(int ntpTime)
    {
        bool expired = false;
        foreach (MailData mailbox in dataList)
        {
            // The |= operator does not short-circuit, so mails after the first expired one still
            // get their tick and countdown event.
            foreach (MailInstance mail in mailbox.instances.Values)
                expired |= mail.updateByNtpTime(ntpTime);
        }
        return expired;
    }
}
