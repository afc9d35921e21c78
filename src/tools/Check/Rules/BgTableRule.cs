using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>Every background names a category that exists, and every decoration has both coordinates.</summary>
public sealed class BgTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("bg") is not { } table)
            return;
        JsonValue? categories = table.Root["category"];
        if (table.Root["config"] is { Kind: JsonKind.Object } backgrounds)
            foreach (var row in backgrounds.Members)
                if (row.Value["category"] is { } category && categories?[category.Text] == null)
                    report.Fault(
                        table.File,
                        category.Line,
                        $"config.{row.Name}.category names the category {category.Text}, which does not exist"
                    );
        if (categories is not { Kind: JsonKind.Object })
            return;
        foreach (var category in categories.Members)
        {
            if (category.Value["effects"] is not { Kind: JsonKind.Array } effects)
                continue;
            foreach (var effect in effects.Items)
            {
                if (effect["pos"] is not { Kind: JsonKind.Array, Items.Count: >= 2 })
                    report.Fault(
                        table.File,
                        effect.Line,
                        $"category.{category.Name} has a decoration without both coordinates"
                    );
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
}
