using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.View;

/// <summary>A plain pooled node that battle effects are hung on.</summary>
public class EffectNode : CCNode { }
