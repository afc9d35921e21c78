using System.Numerics;

namespace Zenthra.Battle.Foes.Skills;

/// <summary>A pooled health bar over a foe's head, placed in the enemy UI layer.</summary>
public interface IFoeHealthBar
{
    /// <summary>The "type" page: "short" for small foes, "normal" otherwise.</summary>
    string typePage { set; }

    string healthLabel { set; }

    /// <summary>0 to 100.</summary>
    float value { set; }

    bool visible { set; }

    /// <summary>Puts the bar's bottom centre at a point of the foe's head, in scene units, with a UI offset.</summary>
    void placeAtHead(Foe foe, Vector2 offset);
}
