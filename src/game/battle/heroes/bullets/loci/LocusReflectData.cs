namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>Reflection settings of a path; no path bounces by them yet.</summary>
public sealed class LocusReflectData
{
    public int count;
}
