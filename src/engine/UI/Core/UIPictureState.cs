namespace Zenthra.Engine.UI;

/// <summary>The look a picture takes: buttons press, tabs select, disabled buttons dim.</summary>
public enum UIPictureState
{
    Normal,
    Pressed,
    Selected,
    SelectedPressed,
    Disabled,
}
