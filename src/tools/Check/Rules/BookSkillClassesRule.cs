using System;
using System.Globalization;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Tools.Content;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Every book level starts a book skill: the class it names (or "BookSkill{book}_{level}" when it names none) must be
/// one. Levels that shorten the wait between shockwaves must do so with a count below zero.
/// </summary>
public sealed class BookSkillClassesRule : ContentRule
{
    // Their count is added to the attacks between two shockwaves: only a negative one brings them sooner.
    private static readonly string[] ShorteningClasses = ["BookSkill6_2", "BookSkill7_2"];

    public override void Check(ContentSet content, CheckReport report)
    {
        if (content.Table("book") is not { } table || table.Root["config"] is not { } rows)
            return;
        foreach (JsonMember row in rows.Members)
        {
            if (row.Value["level"] is not { Kind: JsonKind.Array } levels)
                continue;
            for (int i = 0; i < levels.Items.Count; i++)
            {
                JsonValue level = levels.Items[i];
                string? named = level.GetString("className");
                string className = string.IsNullOrEmpty(named)
                    ? "BookSkill" + row.Name + "_" + (i + 1).ToString(CultureInfo.InvariantCulture)
                    : named;
                Type? type = ClassRegistry.find(className);
                if (type == null || !typeof(BookSkill).IsAssignableFrom(type))
                {
                    report.Fault(
                        table.File,
                        level.Line,
                        $"config.{row.Name}.level[{i}] starts \"{className}\", which is not a book skill"
                    );
                    continue;
                }
                if (
                    Array.IndexOf(ShorteningClasses, className) >= 0
                    && level["count"] is { Kind: JsonKind.Array } count
                    && count.Items.Count > 0
                    && count.Items[0].AsDouble() >= 0
                )
                    report.Fault(
                        table.File,
                        count.Line,
                        $"config.{row.Name}.level[{i}].count must be below 0 to bring {className}'s shockwaves sooner"
                    );
            }
        }
    }
}
