/*
 * Adds lookups, fixed mailbox ids and a sorted tab list to the mail table. The rows sit in maps
 * keyed by id, and reload copies each key into its row before building the list, so id on a row is
 * dependable only after reload has run.
 */
using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Locale;
using Zenthra.Foundation.Records;

namespace Zenthra.Systems.Mail;

/// <summary>The mail table: the mailboxes (1 server mail, 2 reward mail) and the tabs of the mail window.</summary>
public sealed partial class MailConfigRoot
    : ISimpleProtobufConfigRoot<MailConfig>,
        IConfigRootReload
{
    public const int ServerMailbox = 1;
    public const int RewardMailbox = 2;

    public IReadOnlyDictionary<int, MailConfig> configs => Config;

    public IReadOnlyDictionary<int, MailTabConfig> tab => Tab;

    /// <summary>The tabs by ascending id, as the window shows them.</summary>
    public List<MailTabConfig> tabList { get; private set; } = new();

    /// <summary>
    /// An unknown id gives null, not an exception.
    /// </summary>
    public MailConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    public MailTabConfig? getTabConfig(int id) => Tab.GetValueOrDefault(id);

    public void reload()
    {
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
        // A fresh list on each reload keeps a repeated call from listing tabs twice.
        tabList = new List<MailTabConfig>(Tab.Count);
        foreach (var pair in Tab)
        {
            pair.Value.Id = pair.Key;
            tabList.Add(pair.Value);
        }
        // Sorting relies on the ids just copied from the keys: keys met as 3, 1, 2 end up listed
        // as 1, 2, 3.
        tabList.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }
}

public sealed partial class MailConfig
{
    public int id => Id;

    public void reload() { }
}

public sealed partial class MailTabConfig : IConfigRow
{
    public int id => Id;
    public int unlockId => UnlockId;

    public string localizedName => LocalizedUtils.StringForKey(Name);
}
