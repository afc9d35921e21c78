using System.Collections.Generic;

namespace Zenthra.Tools.Content;

/// <summary>The remembered result of one build unit.</summary>
public sealed class UnitRecord
{
    public string Fingerprint { get; set; } = "";
    public List<string> Outputs { get; set; } = [];
}
