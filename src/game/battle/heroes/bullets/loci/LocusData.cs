using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>
/// The launch data of one path: made by the shooter, kept by the bullet's launch record and read by the path.
/// Angles are radians counter-clockwise from +x; distances in units; speeds in units a second.
/// </summary>
public sealed class LocusData
{
    public const float DefaultMoveRange = 40f;

    public LocusData() { }

    /// <summary>Launch data for a row: the row's speed, unless there is no row.</summary>
    public LocusData(LocusConfig? config, Unit? sourceUnit)
    {
        this.config = config;
        this.sourceUnit = sourceUnit;
        if (config != null)
            speed = config.speed;
    }

    public LocusConfig? config;
    public float speed;
    public float radian;
    public float moveRange = DefaultMoveRange;
    public float moveTime;
    public float targetRange;
    public LocusReflectData? reflect;
    public int deleteType;
    public Unit? sourceUnit;
    public Unit? targetUnit;
    public Vector2 startVec;
    public Vector2 targetVec;
    public Vector2 vertex;
    public float startRadian;
    public float targetRadian;
    public int target;
    public bool calSpeedByMoveTime;
    public bool needRotateByUpdate;
    public float startRadianRotateByUpdate;
    public bool ignoreEdgeCollid;
    public string? locusSa;
    public string? followBone;
    public int locusAniMax;
    public float locusDis;
    public float locusTime;
    public bool randomDirection;
}
