using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>A unit's display node, pointing back at its unit.</summary>
public class UnitNode : CCNode
{
    public const string className = "UnitNode";
    public const string contactClassName = "UnitContactNode";

    private Unit? _unit;

    public virtual Unit? unit
    {
        get => _unit;
        set => _unit = value;
    }

    /// <summary>Released while a unit still holds it (its unit lets go of a node first): the unit is told.</summary>
    public override void remove()
    {
        Unit? owner = _unit;
        _unit = null;
        owner?.nodeReleased(this);
        base.remove();
    }
}
