namespace Zenthra.Engine.UI;

/// <summary>A text with inline images and links; a tap on a link raises <see cref="OnClickLink"/> with its target.</summary>
public class UIRichText : UIText
{
    private UIEvent? onClickLink;

    public UIRichText()
    {
        AutoSize = UIAutoSize.Height;
    }

    /// <summary>Raised when a link is tapped; the context's Data is the link's target.</summary>
    public UIEvent OnClickLink => onClickLink ??= new UIEvent();

    protected internal override void HandleClick(UIEventContext context)
    {
        if (onClickLink == null)
            return;
        string? link = LinkAt(GlobalToLocal(context.X, context.Y));
        if (link == null)
            return;
        UIEventContext linkContext = UIRoot.Context(this);
        linkContext.Data = link;
        onClickLink.Invoke(linkContext);
    }
}
