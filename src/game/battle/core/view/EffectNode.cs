using Zenthra.Foundation.Objects;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>A plain pooled node that battle effects are hung on.</summary>
public class EffectNode : CCNode
{
    /// <summary>One from the pool's "EffectNode" bin, or a fresh one when the pool has none.</summary>
    public static EffectNode make() =>
        GameObjectCreate.createByPrefab<EffectNode>(nameof(EffectNode), nameof(EffectNode))
        ?? node<EffectNode>(nameof(EffectNode));
}
