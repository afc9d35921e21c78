using System;
using System.Collections.Concurrent;
using Zenthra.Engine.Objects;

namespace Zenthra.Battle.Core.Units;

/// <summary>Which kinds of skill have a fixed step of their own, found once a kind.</summary>
internal static class SkillPasses
{
    private static readonly ConcurrentDictionary<Type, bool> fixedKinds = new();

    public static bool HasFixed(Skill skill) => fixedKinds.GetOrAdd(skill.GetType(), findFixed);

    private static bool findFixed(Type kind) =>
        OverrideFinder.Below(typeof(Skill), kind, nameof(Skill.fixedUpdate), [typeof(float)]);
}
