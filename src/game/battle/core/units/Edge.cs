using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>The battle's boundary unit on the edge layer; any fixture it were given would be a wall for figures.</summary>
public class Edge : Unit
{
    public override bool supportStack => false;

    public override bool needSkeletonBody => false;

    public override bool sensor(string? userData) => false;

    public override int originLayer => UnitLayer.Edge;

    public override INode? parentNode => battleScene?.bgNode;

    public override string unitType => "Edge";
}
