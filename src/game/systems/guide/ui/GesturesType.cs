namespace Zenthra.UI.GuideUI;

/// <summary>Which way the guide's hand points; its rotation turns the upright hand about the fingertip.</summary>
public enum GesturesType
{
    Left = 0,
    Right = 1,
    Top = 2,
    Down = 3,
    LeftOblique = 4,
}

/// <summary>The hand's direction texts of the guide table and the rotation each gives.</summary>
public static class GesturesTypes
{
    public static GesturesType? fromText(string? text) =>
        text switch
        {
            "left" => GesturesType.Left,
            "right" => GesturesType.Right,
            "top" => GesturesType.Top,
            "down" => GesturesType.Down,
            "leftOblique" => GesturesType.LeftOblique,
            _ => null,
        };

    /// <summary>Degrees; "down" leans to the left so the hand does not hide what lies under the target.</summary>
    public static float rotation(GesturesType type) =>
        type switch
        {
            GesturesType.Left => -90f,
            GesturesType.Right => 90f,
            GesturesType.Top => 0f,
            GesturesType.Down => -120f,
            _ => -45f,
        };
}
