using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>A component with a title (its child "title") and an icon (its child "icon").</summary>
public class UILabel : UIComponent
{
    /// <summary>The child text that shows the title, when the layout has one.</summary>
    public UIText? TitleObject => GetChild("title") as UIText;

    public UIObject? IconObject => GetChild("icon");

    public string Title
    {
        get => TitleObject?.Text ?? "";
        set
        {
            if (TitleObject is { } t)
                t.Text = value;
        }
    }

    public override string Text
    {
        get => Title;
        set => Title = value;
    }

    public override string? Icon
    {
        get => IconObject?.Icon;
        set
        {
            if (IconObject is { } i)
                i.Icon = value;
        }
    }

    public SKColor TitleColor
    {
        get => TitleObject?.Color ?? SKColors.Black;
        set
        {
            if (TitleObject is { } t)
                t.Color = value;
        }
    }

    public override SKColor Color
    {
        get => TitleColor;
        set => TitleColor = value;
    }

    public float TitleFontSize
    {
        get => TitleObject?.FontSize ?? 0f;
        set
        {
            if (TitleObject is { } t)
                t.FontSize = value;
        }
    }
}
