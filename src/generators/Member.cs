namespace Zenthra.Generators;

/// <summary>A field of a generated class: a controller, a child or a transition, bound by its name.</summary>
internal sealed class Member
{
    public Member(string name, string kind, MemberRole role, string? component)
    {
        Name = name;
        Kind = kind;
        Role = role;
        Component = component;
    }

    public string Name { get; }
    public string Kind { get; }
    public MemberRole Role { get; }

    /// <summary>For a used component: its "Package/Name", bare name or address.</summary>
    public string? Component { get; }
}
