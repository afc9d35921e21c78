namespace Zenthra.Engine.Skeletons;

/// <summary>A picture on a slot, an invisible polygon (hit boxes, exits), or a picture laid over a triangle mesh.</summary>
public enum AttachmentKind
{
    Region,
    Box,
    Mesh,
}
