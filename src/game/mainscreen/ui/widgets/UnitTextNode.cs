using Zenthra.Engine.UI;

namespace Zenthra.UI.EducationUI;

/// <summary>A floating number or word over a unit; its page says what kind.</summary>
public partial class UnitTextNode
{
    public void showText(string text)
    {
        iconPage.SelectedIndex = 0;
        label1.Text = text;
    }

    /// <summary>The text with a picture beside it.</summary>
    public void showText(string text, string url)
    {
        iconPage.SelectedPage = "skill";
        label1.Text = text;
        iconNode.Url = url;
    }
}
