using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Rules;

/// <summary>Pickups and other short-lived view nodes of the battle, made from its scene templates.</summary>
public static class SceneTemplates
{
    /// <summary>
    /// A node of the template, taken from the recycling pool when it has one, with cascading opacity, added to the
    /// parent (the battle scene's effect layer for every pickup).
    /// </summary>
    public static T spawn<T>(string template, INode? parent)
        where T : CCNode, new()
    {
        T node = GameObjectCreate.createByPrefab<T>(template)
            ?? GameObjectCreate.create<T>(template);
        node.cascadeOpacityEnabled = true;
        parent?.addChild(node);
        return node;
    }
}
