using System.Xml.Linq;

namespace Zenthra.Tools.Check;

/// <summary>One component layout of a UI package.</summary>
public sealed record LayoutSource(string Package, string Component, string File, XElement Root)
{
    public string Url => Package + "/" + Component;
}
