using System.Collections.Generic;

namespace Zenthra.Tools.Check.Rules;

/// <summary>Foe rows name their bodies and bullets; bodies name their category and rig; categories name state classes.</summary>
public sealed class FoeReferencesRule : TableReferenceRule
{
    protected override IEnumerable<TableReference> References =>
        [
            new("foe", "config.*.basic.property", RefKind.Row, "foeProperty:{value}"),
            new("foe", "config.*.*.bulletId", RefKind.Row, "bullet:{value}"),
            new("foeProperty", "config.*.category", RefKind.Row, "foeCategory:{value}")
            {
                Optional = false,
            },
            new("foeProperty", "config.*.character", RefKind.Skeleton, "enemy{value}"),
            new("foeCategory", "config.*.state.*", RefKind.Class),
        ];
}
