using System.Numerics;
using Zenthra.Engine;
using Zenthra.Foundation.Records;

namespace Zenthra.Scene.Nodes;

/// <summary>One corner of a grid cell: where it is, which texture point it shows, its colour.</summary>
public class CCVertex : NSObject
{
    public Vector4 position;
    public Vector2 texCoord1;
    public Vector2 texCoord2;
    public Color color = new(0f, 0f, 0f, 0f);

    public override NSObject copy()
    {
        var c = (CCVertex)base.copy();
        c.position = position;
        c.texCoord1 = texCoord1;
        c.texCoord2 = texCoord2;
        c.color = color;
        return c;
    }
}
