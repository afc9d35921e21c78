/*
 * Checks the bg table in two passes: first each background against its category's pictures, then
 * the decorations of each category. CheckPictures joins the two halves, since a picture's URL
 * needs the background's id and the layer's name. Pictures and skeletons are looked up through
 * ContentSet.Exists.
 */
using System.Globalization;
using Zenthra.Battle.Core.View;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every background names a category that exists and has a picture for each of its layers, and every decoration has
/// both coordinates.
/// </summary>
public sealed class BgTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("bg") is not { } table)
            return;
        JsonValue? categories = table.Root["category"];
        if (table.Root["config"] is { Kind: JsonKind.Object } backgrounds)
            foreach (var row in backgrounds.Members)
            {
                // A row that gives no category is passed over, as there is no look to check it
                // against.
                if (row.Value["category"] is not { } category)
                    continue;
                if (categories?[category.Text] is { } look)
                    CheckPictures(content, table, row, look, report);
                else
                    report.Fault(
                        table.File,
                        category.Line,
                        $"config.{row.Name}.category names the category {category.Text}, which does not exist"
                    );
            }
        if (categories is not { Kind: JsonKind.Object })
            return;
        foreach (var category in categories.Members)
        {
            if (category.Value["effects"] is not { Kind: JsonKind.Array } effects)
                continue;
            foreach (var effect in effects.Items)
            {
                // Extra entries after the first two are accepted.
                if (effect["pos"] is not { Kind: JsonKind.Array, Items.Count: >= 2 })
                    report.Fault(
                        table.File,
                        effect.Line,
                        $"category.{category.Name} has a decoration without both coordinates"
                    );
                // A decoration without a skeleton name passes; only a name that is given must
                // exist.
                if (
                    effect.GetString("sa") is { Length: > 0 } sa
                    && !content.Exists(RefKind.Skeleton, sa)
                )
                    report.Fault(
                        table.File,
                        effect.Line,
                        $"category.{category.Name} decorates with the skeleton \"{sa}\", which does not exist"
                    );
            }
        }
    }

    // A layer whose picture is missing leaves a hole in the field: the room draws nothing for it.
    static void CheckPictures(
        ContentSet content,
        TableSource table,
        JsonMember row,
        JsonValue look,
        CheckReport report
    )
    {
        if (look["bgs"] is not { Kind: JsonKind.Array } layers)
            return;
        // The id field wins; if it is missing or below 1, the row's key stands in, so a row "12"
        // without an id uses 12. With neither, no URL can be built and the row is skipped.
        int id = (int)(row.Value.GetNumber("id") ?? 0);
        if (
            id < 1
            && !int.TryParse(row.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out id)
        )
            return;
        // Backgrounds can share a category, so the same layers are checked once per background
        // with that background's id. Faults therefore point at the background's line, not the
        // layer's.
        foreach (var layer in layers.Items)
        foreach (string field in new[] { "scene", "groundBg", "ground" })
        {
            // A layer need not fill all three fields; empty ones are skipped.
            if (layer.GetString(field) is not { Length: > 0 } name)
                continue;
            // RoomBgNode owns the naming of pictures, so a change there carries over to this
            // check.
            string url = RoomBgNode.pictureUrl(id, name);
            if (!content.Exists(RefKind.Image, url))
                report.Fault(
                    table.File,
                    row.Value.Line,
                    $"config.{row.Name} shows the picture {url} as its {field}, which does not exist"
                );
        }
    }
}
