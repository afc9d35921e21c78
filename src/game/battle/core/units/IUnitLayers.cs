using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>The battle scene's containers and layers, bottom to top, that units and their effects are placed under.</summary>
public interface IUnitLayers
{
    CCNode shakeContainer { get; }

    /// <summary>The battle's world node and the default parent of unit nodes.</summary>
    CCNode container { get; }

    /// <summary>The background layer: the room and the edge live here.</summary>
    CCNode bgNode { get; }

    CCNode bgEffectNode { get; }

    CCNode downEffectNode { get; }

    CCNode foeNode { get; }

    CCNode heroNode { get; }

    CCNode bulletNode { get; }

    /// <summary>Battle effects and drops.</summary>
    CCNode effectNode { get; }

    CCNode fgNode { get; }

    CCNode uiNode { get; }
}
