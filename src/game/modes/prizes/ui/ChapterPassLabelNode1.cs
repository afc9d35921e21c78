using Zenthra.Foundation.Convert;

namespace Zenthra.UI.EducationUI;

/// <summary>One figure of a chapter's pass line, marked short when the hero does not reach it.</summary>
public partial class ChapterPassLabelNode1
{
    private const double NumberCut = 999;

    public void reload(string title, double value, bool enough)
    {
        label1.Text = title;
        Title = ObjectConvert.toMPString(value, NumberCut);
        status.SelectedIndex = enough ? 0 : 1;
    }
}
