using Zenthra.Foundation.Convert;

namespace Zenthra.UI.EducationUI;

/// <summary>A speech bubble that narrows for a short line.</summary>
public partial class HeroDialogNode1
{
    /// <summary>Lines shorter than this many UTF-8 bytes take the narrow bubble: three Chinese characters do, four do not.</summary>
    public const int ShortTextBytes = 11;

    public void setLeft()
    {
        SetPivot(0.3f, 1f, true);
        status.SelectedPage = "left";
    }

    public void setRight()
    {
        SetPivot(0.7f, 1f, true);
        status.SelectedPage = "right";
    }

    public void setDescLabel(string text)
    {
        int size = StringConvert.GetUTF8Length(text) < ShortTextBytes ? 1 : 0;
        dialogLeft.dialogLabel.Text = text;
        dialogRight.dialogLabel.Text = text;
        dialogLeft.sizeStatus.SelectedIndex = size;
        dialogRight.sizeStatus.SelectedIndex = size;
    }
}
