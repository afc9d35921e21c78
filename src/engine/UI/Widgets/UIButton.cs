using SkiaSharp;

namespace Zenthra.Engine.UI;

/// <summary>A label that is pressed and clicked: plain, check or radio, optionally switching a controller's page.</summary>
public class UIButton : UILabel
{
    private bool selected;
    private bool pressed;
    private UIController? related;
    private UIController? buttonController;

    public UIButtonMode Mode { get; set; }

    /// <summary>The scale while pressed; 1 keeps the size.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool Pressed => pressed;

    public bool Selected
    {
        get => selected;
        set
        {
            if (selected == value)
                return;
            selected = value;
            UpdateButtonController();
        }
    }

    /// <summary>The controller a radio button switches to <see cref="RelatedPage"/> before its click handlers run.</summary>
    public UIController? RelatedController
    {
        get => related;
        set
        {
            if (related == value)
                return;
            related?.OnChanged.Remove(RelatedChanged);
            related = value;
            related?.OnChanged.Add(RelatedChanged);
            RelatedChanged();
        }
    }

    /// <summary>The page name the button stands for in its controller.</summary>
    public string RelatedPage { get; set; } = "";

    /// <summary>The sound the layout names for this button, or empty for the game's default.</summary>
    public string Sound { get; set; } = "";

    /// <summary>Called after every click of any button: the game plays its click sound here.</summary>
    public static System.Action<UIButton>? ClickSound { get; set; }

    protected internal override void SetupKind(LayoutNode layout)
    {
        buttonController = GetController("button");
        UpdateButtonController();
    }

    private void RelatedChanged()
    {
        if (related != null && RelatedPage.Length > 0)
            Selected = related.SelectedPage == RelatedPage;
    }

    protected internal override void HandleTouch(UITouchPhase phase, UIEventContext context)
    {
        bool down = phase switch
        {
            UITouchPhase.Begin => true,
            UITouchPhase.Move => pressed && ContainsLocal(GlobalToLocal(context.X, context.Y)),
            _ => false,
        };
        if (down == pressed)
            return;
        pressed = down;
        UpdateButtonController();
    }

    internal void CancelPress()
    {
        pressed = false;
        UpdateButtonController();
    }

    // The selection and the related page change before any click handler sees the click.
    protected internal override void HandleClick(UIEventContext context)
    {
        if (Mode == UIButtonMode.Check)
            Selected = !selected;
        else if (Mode == UIButtonMode.Radio)
            Selected = true;
        if (related != null && RelatedPage.Length > 0 && (Mode != UIButtonMode.Check || selected))
            related.SelectedPage = RelatedPage;
        ClickSound?.Invoke(this);
    }

    private void UpdateButtonController()
    {
        if (buttonController == null)
            return;
        string page =
            selected ? (pressed ? "selectedDown" : "selected")
            : pressed ? "down"
            : "up";
        if (!buttonController.HasPage(page))
            page =
                selected ? "down"
                : pressed ? "down"
                : "up";
        buttonController.SelectedPage = page;
    }

    protected override UIPictureState PictureState =>
        BackgroundState != UIPictureState.Normal ? BackgroundState
        : Grayed ? UIPictureState.Disabled
        : selected ? (pressed ? UIPictureState.SelectedPressed : UIPictureState.Selected)
        : pressed ? UIPictureState.Pressed
        : UIPictureState.Normal;

    protected override void DrawContent(SKCanvas canvas, float alpha, bool isGrayed)
    {
        if (!pressed || PressedScale == 1f)
        {
            base.DrawContent(canvas, alpha, isGrayed);
            return;
        }
        canvas.Save();
        canvas.Scale(PressedScale, PressedScale, Width / 2f, Height / 2f);
        base.DrawContent(canvas, alpha, isGrayed);
        canvas.Restore();
    }
}
