/*
 * Gathers faults in the order reported, stamping each with the current Rule, which must therefore
 * be set before Fault is called.
 */
using System.Collections.Generic;

namespace Zenthra.Tools.Check;

/// <summary>Collects the faults of every rule.</summary>
public sealed class CheckReport
{
    readonly List<CheckFault> faults = [];

    public IReadOnlyList<CheckFault> Faults => faults;

    internal string Rule { get; set; } = "";

    public void Fault(string file, int line, string cause) =>
        faults.Add(new CheckFault(file, line, Rule, cause));
}
