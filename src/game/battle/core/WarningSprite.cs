using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>A sprite of the ground warning, pooled under its own name.</summary>
public class WarningSprite : CCSprite
{
    public const string PoolName = "WarningSprite";
}
