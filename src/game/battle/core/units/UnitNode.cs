using System;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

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

    /// <summary>
    /// Builds the unit's figure from the named skeleton onto this node's layer, unsorted among the node's children,
    /// and hands it over; nothing is built or handed when there is no skeleton of that name.
    /// </summary>
    protected void buildFigure(
        string skeleton,
        string layer,
        int tag,
        Action<SkeletonAnimation> built
    ) => SkeletonAnimation_Init.getSkeletonAnimationByAsync(skeleton, 1f, made =>
        {
            if (made == null)
                return;
            addChild(made, layer, tag);
            made.enableSort = false;
            built(made);
        });

    /// <summary>Released while a unit still holds it (its unit lets go of a node first): the unit is told.</summary>
    public override void remove()
    {
        Unit? owner = _unit;
        _unit = null;
        owner?.nodeReleased(this);
        base.remove();
    }
}
