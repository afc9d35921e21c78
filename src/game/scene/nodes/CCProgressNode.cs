namespace Zenthra.Scene.Nodes;

/// <summary>A node that only carries a progress percentage for whoever draws it.</summary>
public class CCProgressNode : CCNode
{
    public float percentage;
}
