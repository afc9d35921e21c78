using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>Bone positions of a view node's skeleton, in another node's space or in a UI object's space.</summary>
public static class ViewBones
{
    /// <summary>The bone's world position in <paramref name="target"/>'s space; a missing bone stands at the skeleton's origin.</summary>
    public static Vector2 inNode(SkeletonAnimation? sa, INode target, string bone) =>
        sa?.getBonePosition(target, bone) ?? Vector2.Zero;

    /// <summary>The bone, taken in the view node's parent space, converted into the UI object's space.</summary>
    public static Vector2 inUI(CCNode view, SkeletonAnimation? sa, UIObject target, string bone)
    {
        Vector2 world =
            sa != null
                ? sa.convertToWorldSpace(sa.getBonePosition(sa.go, bone))
                : view.convertToWorldSpace(Vector2.Zero);
        Vector2 screen = EngineRuntime.Current.BattleCamera.WorldToScreen(world);
        SKPoint point = target.GlobalToLocal(new SKPoint(screen.X, screen.Y));
        return new Vector2(point.X, point.Y);
    }
}
