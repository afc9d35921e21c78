namespace Zenthra.UI.EducationUI;

// Short messages to the player: shortages, lock texts.
public partial class EducationNode
{
    /// <summary>Shows a one-line notice over the screen at once.</summary>
    public void showNotice(string text) => showNoticeText(text);

    // The shell's notice layer draws the text.
    partial void showNoticeText(string text);
}
