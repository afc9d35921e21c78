using System.Globalization;
using Zenthra.Data.Chapters;
using Zenthra.Modes.Chapters;

namespace Zenthra.UI.EducationUI;

// The home page's chapter plate and the entry cost on its start button.
public partial class ChapterNode
{
    /// <summary>The main chapters' bundle the page shows.</summary>
    public SimpleChapterRootObject? chapterRootObj { get; private set; }

    /// <summary>Shows the chapter the player is at, its progress and what a run costs.</summary>
    public void reloadChapterView(SimpleChapterRootObject? root)
    {
        chapterRootObj = root;
        if (root?.currentChapterData is not { } chapter)
            return;
        chapterPlate.chapterTitle.Text = chapter.name;
        chapterPlate.chapterProgress.Text = chapter.progress;
        startBtn.costLabel.Text = "×" + root.configRoot.energy.ToString(CultureInfo.InvariantCulture);
    }
}
