using System.Collections.Generic;

namespace Zenthra.Generators;

/// <summary>What the generator knows of one component: where it lives, its kind, its address and its bound members.</summary>
internal sealed class ComponentModel
{
    public ComponentModel(string package, string name, string kind, string url)
    {
        Package = package;
        Name = name;
        Kind = kind;
        Url = url;
    }

    public string Package { get; }
    public string Name { get; }
    public string Kind { get; }
    public string Url { get; }
    public List<Member> Members { get; } = new();
}
