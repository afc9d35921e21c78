using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Foes;

/// <summary>The battle scene's nodes that foes put themselves, their warnings and their effects under.</summary>
public static class FoeLayers
{
    public static CCNode? foeLayer(Unit unit) => unit.battleScene?.foeNode;

    public static CCNode? effectLayer(Unit unit) => unit.battleScene?.effectNode;
}
