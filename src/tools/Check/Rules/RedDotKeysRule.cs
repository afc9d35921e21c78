using System;
using System.Collections.Generic;
using System.Linq;
using Zenthra.Systems.RedDot;

namespace Zenthra.Tools.Check.Rules;

/// <summary>
/// A red dot the UI shows or a system raises by a written key is one the registry makes: a node registered on a
/// key nothing makes gets no object and never lights, and a key raised that was never made stands alone, under no
/// button. Keys the code builds from numbers at run time are not seen here.
/// </summary>
public sealed class RedDotKeysRule : ContentRule
{
    readonly Type[] only;

    /// <summary>Reads every type of the content's code, or only the types given and those nested in them.</summary>
    public RedDotKeysRule(params Type[] only) => this.only = only;

    // The registry's calls that make a key, and the parameters that name one.
    static readonly (string Method, int Parameter)[] Making =
    [
        (nameof(RedDotUtils.getObj), 0),
        ("child", 0),
        ("child", 2),
        ("attach", 0),
        ("attach", 1),
    ];

    public override void Check(ContentSet content, CheckReport report)
    {
        var types = CodeLiterals.TypesOf(content, only);
        var uses = CodeLiterals
            .Of(types)
            .Where(u => u.Target?.DeclaringType == typeof(RedDotUtils))
            .ToList();
        var made = uses.Where(u =>
                Array.Exists(Making, m => m.Method == u.Target!.Name && m.Parameter == u.Parameter)
            )
            .Select(u => u.Text)
            .ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var use in uses)
            if (
                use.Parameter == 0
                && Doing(use.Target!.Name) is { } doing
                && !made.Contains(use.Text)
                && seen.Add(use.Where + "\n" + use.Text)
            )
                report.Fault(
                    use.Where,
                    0,
                    $"{doing} the red dot \"{use.Text}\", which nothing makes"
                );
    }

    static string? Doing(string method) =>
        method switch
        {
            nameof(RedDotUtils.registerNode) => "shows",
            nameof(RedDotUtils.setDirty) or nameof(RedDotUtils.registerSource) => "raises",
            _ => null,
        };
}
