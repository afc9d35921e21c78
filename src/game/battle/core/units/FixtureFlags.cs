using System.Runtime.CompilerServices;
using Zenthra.Engine.Physics;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// The sensor flag of a fixture. Every overlap is reported alike (there is no solver), so the flag only records
/// whether a fixture would stop what meets it.
/// </summary>
public static class FixtureFlags
{
    private sealed class Flags
    {
        public bool sensor = true;
    }

    private static readonly ConditionalWeakTable<Fixture, Flags> table = new();

    public static bool isSensor(Fixture fixture) =>
        !table.TryGetValue(fixture, out Flags? f) || f.sensor;

    public static void setSensor(Fixture fixture, bool sensor) =>
        table.GetOrCreateValue(fixture).sensor = sensor;
}
