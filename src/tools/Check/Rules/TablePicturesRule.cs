using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every picture address a table holds, in any column (an item's icon, a pack's art, a banner), finds its image or
/// component; one that does not leaves its place empty wherever the row is shown.
/// </summary>
public sealed class TablePicturesRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        foreach (var table in content.Tables)
            Walk(content, report, table.File, table.Root, "");
    }

    static void Walk(
        ContentSet content,
        CheckReport report,
        string file,
        JsonValue value,
        string where
    )
    {
        switch (value.Kind)
        {
            case JsonKind.String
                when value.Text.StartsWith("ui://", System.StringComparison.Ordinal)
                    && !value.Text.Contains('{')
                    && !content.PictureExists(value.Text):
                report.Fault(
                    file,
                    value.Line,
                    $"{where.TrimEnd('.')} names the picture \"{value.Text}\", which is no image or component"
                );
                break;
            case JsonKind.Object:
                foreach (var member in value.Members)
                    Walk(content, report, file, member.Value, $"{where}{member.Name}.");
                break;
            case JsonKind.Array:
                for (int i = 0; i < value.Items.Count; i++)
                    Walk(content, report, file, value.Items[i], $"{where}{i}.");
                break;
        }
    }
}
