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
}
