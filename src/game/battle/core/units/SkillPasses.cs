using System;
using System.Collections.Concurrent;
using Zenthra.Engine.Objects;

namespace Zenthra.Battle.Core.Units;

/// <summary>Which kinds of skill have a fixed step, or a per-frame hook, of their own, found once a kind.</summary>
internal static class SkillPasses
{
    private static readonly ConcurrentDictionary<Type, bool> fixedKinds = new();
    private static readonly ConcurrentDictionary<Type, bool> hookKinds = new();

    public static bool HasFixed(Skill skill) => fixedKinds.GetOrAdd(skill.GetType(), findFixed);

    private static bool findFixed(Type kind) =>
        OverrideFinder.Below(typeof(Skill), kind, nameof(Skill.fixedUpdate), [typeof(float)]);

    public static bool HasHook(UnitBaseSkill skill) =>
        hookKinds.GetOrAdd(skill.GetType(), findHook);

    private static bool findHook(Type kind) =>
        OverrideFinder.Below(
            typeof(UnitBaseSkill),
            kind,
            nameof(UnitBaseSkill.enableUpdate),
            [typeof(float)]
        );
}
