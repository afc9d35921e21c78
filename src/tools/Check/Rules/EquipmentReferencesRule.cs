using System.Collections.Generic;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// Pieces name their icons and skins; skills name their classes; skill lists name pieces and skill rows; skills name
/// bullets, elements and the effects they play.
/// </summary>
public sealed class EquipmentReferencesRule : TableReferenceRule
{
    protected override IEnumerable<TableReference> References =>
        [
            new(
                "equipment",
                "config.*.iconId",
                RefKind.Image,
                "ui://IconRotateUI/EquipIcon{value}"
            ),
            new("equipment", "skillList.*.list", RefKind.Row, "equipment:{value}")
            {
                Optional = false,
            },
            new("equipment", "skill.*.bulletId", RefKind.Row, "bullet:{value}"),
            new("equipment", "skill.*.elementId", RefKind.Row, "bullet:{value}"),
            // The fist burst plays its row's effect, in the clip its icon numbers.
            new("equipment", "skill.*.ani", RefKind.Skeleton),
            new("equipment", "skill.*.ani", RefKind.Clip, "{value}/skill{iconId}"),
        ];
}
