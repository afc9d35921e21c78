using System.Numerics;
using Zenthra.Engine;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The screen's edges as the battle camera shows them, in a battle node's own space (y up).</summary>
public readonly record struct BulletScreen(float left, float top, float right, float bottom)
{
    public static BulletScreen In(INode? space)
    {
        var camera = EngineRuntime.Current.BattleCamera;
        Vector2 half = camera.ViewSize / 2f;
        Vector2 topLeft = camera.Position + new Vector2(-half.X, half.Y);
        Vector2 bottomRight = camera.Position + new Vector2(half.X, -half.Y);
        if (space != null)
        {
            topLeft = space.convertToNodeSpace(topLeft);
            bottomRight = space.convertToNodeSpace(bottomRight);
        }
        return new BulletScreen(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
    }
}
