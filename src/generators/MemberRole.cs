namespace Zenthra.Generators;

/// <summary>What a bound member is.</summary>
internal enum MemberRole
{
    Controller,
    Child,
    Transition,
}
