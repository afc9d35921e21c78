namespace Zenthra.Battle.Foes.Skills;

/// <summary>A pooled rage counter over a foe's head: a bar with a "status" page (0 filling, 1 raging).</summary>
public interface IFoeRageCounter
{
    /// <summary>0 to 100.</summary>
    float value { set; }

    int statusIndex { set; }

    float alpha { set; }

    void placeAtHead(Foe foe, System.Numerics.Vector2 offset);

    /// <summary>The counter as one of its foe's head objects: shown only while the foe's head UI is.</summary>
    Zenthra.Engine.UI.UIObject headObject { get; }
}
