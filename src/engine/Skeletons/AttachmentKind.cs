namespace Zenthra.Engine.Skeletons;

/// <summary>A picture on a slot, or an invisible polygon (hit boxes, exits).</summary>
public enum AttachmentKind
{
    Region,
    Box,
}
