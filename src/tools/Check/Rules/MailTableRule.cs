using System.Globalization;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// The mail table holds the server mailbox 1 and the reward mailbox 2, and tab 1, where every reward mail and
/// every server mail without a tab is listed; each tab opens by a row of the unlock table.
/// </summary>
public sealed class MailTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("mail") is not { } table)
            return;
        JsonValue? mailboxes = table.Root["config"];
        foreach (string id in new[] { "1", "2" })
        {
            if (mailboxes?[id] == null)
                report.Fault(table.File, table.Root.Line, $"mailbox {id} is missing");
        }
        JsonValue? tabs = table.Root["tab"];
        if (tabs?["1"] == null)
            report.Fault(table.File, table.Root.Line, "tab 1 is missing");
        if (tabs is not { Kind: JsonKind.Object })
            return;
        JsonValue? unlocks = content.Table("unlockSystem")?.Root["config"];
        foreach (JsonMember tab in tabs.Members)
        {
            double unlockId = tab.Value.GetNumber("unlockId") ?? 0;
            string key = unlockId.ToString(CultureInfo.InvariantCulture);
            if (unlocks?[key] == null)
                report.Fault(
                    table.File,
                    tab.Line,
                    $"tab {tab.Name} opens by unlock row {key}, which does not exist"
                );
        }
    }
}
