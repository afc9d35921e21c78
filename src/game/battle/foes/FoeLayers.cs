using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes;

/// <summary>The battle scene's nodes that foes put themselves, their warnings and their effects under.</summary>
public static class FoeLayers
{
    // The scene keeps every unit, warning and effect under its one container for now.
    public static CCNode? foeLayer(Unit unit) => unit.battleScene?.container;

    public static CCNode? effectLayer(Unit unit) => unit.battleScene?.container;
}
