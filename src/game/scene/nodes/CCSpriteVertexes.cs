using Zenthra.Foundation.Records;

namespace Zenthra.Scene.Nodes;

/// <summary>The four corners of a grid cell: bottom left, bottom right, top right, top left.</summary>
public class CCSpriteVertexes : NSObject
{
    public CCVertex bl = new();
    public CCVertex br = new();
    public CCVertex tr = new();
    public CCVertex tl = new();

    /// <summary>A copy whose corners are copies too.</summary>
    public override NSObject copy()
    {
        var c = (CCSpriteVertexes)base.copy();
        c.bl = (CCVertex)bl.copy();
        c.br = (CCVertex)br.copy();
        c.tr = (CCVertex)tr.copy();
        c.tl = (CCVertex)tl.copy();
        return c;
    }
}
