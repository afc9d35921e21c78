using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Chapter prizes expand over every main chapter: the bare kinds need a rule to fall back on, and a package must
/// name a product that is sold, or its cell has no price and its purchase no match.
/// </summary>
public sealed class ChapterPrizeTableRule : ContentRule
{
    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("chapterPrize") is not { } table)
            return;
        if (table.Root["rule"]?["normal"] == null)
            report.Fault(
                table.File,
                table.Root.Line,
                "rule has no \"normal\" entry for chapters without a rule of their own"
            );
        JsonValue? products = content.Table("shopProduct")?.Root["config"];
        if (
            table.Root["chapterPackageConfig"] is not { Kind: JsonKind.Object } packages
            || products == null
        )
            return;
        foreach (JsonMember package in packages.Members)
        {
            string product = ((int)(package.Value.GetNumber("shopProductId") ?? 0)).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            if (products[product] == null)
                report.Fault(
                    table.File,
                    package.Value.Line,
                    $"chapterPackageConfig.{package.Name} is sold as product {product}, which shopProduct lacks"
                );
        }
    }
}
