using System.Collections.Generic;

namespace Zenthra.Battle.Core.View;

/// <summary>One parallax layer of a background: its three pictures, scroll rate and decorations.</summary>
public sealed class RoomBgNodeObject
{
    public int bgId;
    public string sceneName = "";
    public string groundBgName = "";
    public string groundName = "";
    public float moveRate;
    public int zOrder;
    public bool transparent;
    public bool isUpperBg;
    public List<RoomBgEffectObject> effectObjs = new();

    /// <summary>Opaque pictures are stretched a hair wider so that no seam shows between copies.</summary>
    public float scaleX => transparent ? 2f : 2.002f;
}
