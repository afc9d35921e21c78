namespace Zenthra.Scene.Nodes;

/// <summary>Writes a node's x scale straight to its transform, raising nothing.</summary>
public interface INodeSetter
{
    float ScaleX { set; }
}
