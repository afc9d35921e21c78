using System.Numerics;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// An arc drawn on the start's level and tilted linearly so that it ends at the target; the look follows the level
/// arc's slope.
/// </summary>
public class Parabola2Locus : ParabolaLocus
{
    public Vector2 horizontalTargetVec;

    public override void updateParabolaParams()
    {
        horizontalTargetVec = new Vector2(targetVec.X, startVec.Y);
        setArc(vertex, startVec, horizontalTargetVec);
    }

    protected override float arcY(float x, float t) =>
        base.arcY(x, t) + t * (targetVec.Y - startVec.Y);
}
