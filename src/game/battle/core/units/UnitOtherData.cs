using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>A unit's scratch record; foe states keep free-form values in <see cref="otherData"/>.</summary>
public sealed class UnitOtherData
{
    public int blinkCount;

    /// <summary>The unit's death has been reported once; active-foe counts skip it.</summary>
    public bool statDeath;
    public bool initStartPoint;
    public int attackIndex;
    public int attackCount;
    public float suicideDelay;
    private Dictionary<string, object?>? _otherData;

    public Dictionary<string, object?> otherData =>
        _otherData ??= new Dictionary<string, object?>();

    /// <summary>Clears the six counters; the free-form values stay.</summary>
    public void reset()
    {
        blinkCount = 0;
        statDeath = false;
        initStartPoint = false;
        attackIndex = 0;
        attackCount = 0;
        suicideDelay = 0;
    }

    /// <summary>Forgets everything of an earlier life: the counters and the free-form values alike.</summary>
    public void clear()
    {
        reset();
        _otherData?.Clear();
    }
}
