using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every unlock row names an icon that exists: the announcement flies it to the new system's button, and a row
/// without one would fly an empty picture.
/// </summary>
public sealed class UnlockSystemTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("unlockSystem") is not { } table)
            return;
        if (table.Root["config"] is not { Kind: JsonKind.Object } rows)
            return;
        foreach (var row in rows.Members)
        {
            string? url = row.Value.GetString("url");
            if (url is not { Length: > 0 })
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} has no url for its icon"
                );
            else if (!content.Exists(RefKind.Image, url))
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name}.url names the icon {url}, which does not exist"
                );
        }
    }
}
