using System.Numerics;

namespace Zenthra.Battle.Core.View;

/// <summary>A looping skeletal decoration on a background's scene picture.</summary>
public sealed class RoomBgEffectObject
{
    public string sa = "";
    public string ani = "";
    public int zOrder;
    public Vector2 pos;
}
