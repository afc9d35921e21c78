using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Nodes;

namespace Zenthra.Scene.Actions;

/// <summary>Copies a skeleton bone's world placement onto a node.</summary>
public static class INodeUpdate
{
    public static void updatePropertyByBone(INode node, Bone bone)
    {
        node.xy = bone.WorldPosition;
        node.rotation = bone.WorldRotation;
        node.scaleX = bone.WorldScale.X;
        node.scaleY = bone.WorldScale.Y;
    }
}
