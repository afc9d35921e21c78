/*
 * Combines a node's own value with those of its ancestors by climbing parent links, adding
 * rotations and multiplying scales; a null node gives 0 or 1.
 */
namespace Zenthra.Scene.Nodes;

/// <summary>A node's rotation and scale as seen from the root of its tree.</summary>
public static class INodeConvert
{
    public static float globalRotation(INode? node)
    {
        // The sum is not wrapped: 350 under a parent at 20 gives 370.
        float r = 0f;
        for (INode? n = node; n != null; n = n.parent)
            r += n.rotation;
        return r;
    }

    public static float globalScale(INode? node)
    {
        float s = 1f;
        for (INode? n = node; n != null; n = n.parent)
            s *= n.scale;
        return s;
    }

    public static float globalScaleX(INode? node)
    {
        float s = 1f;
        for (INode? n = node; n != null; n = n.parent)
            s *= n.scaleX;
        return s;
    }

    public static float globalScaleY(INode? node)
    {
        float s = 1f;
        for (INode? n = node; n != null; n = n.parent)
            s *= n.scaleY;
        return s;
    }
}
