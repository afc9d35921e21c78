namespace Zenthra.Engine.UI;

/// <summary>The property a gear sets from a controller's page.</summary>
public enum UIGearKind
{
    Display,
    Position,
    Size,
    Text,
    Icon,
    Color,
    Alpha,
    Touchable,
    Grayed,
    Rotation,
    Scale,
}
