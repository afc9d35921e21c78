using System.Globalization;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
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
        if (EducationNode.Instance is { } main)
            chapterPrizeBtn.reload(main);
        if (root?.currentChapterData is not { } chapter)
            return;
        setText(chapterPlate.GetChild("chapterTitle"), LocalizedUtils.StringForKey(chapter.name));
        setText(chapterPlate.GetChild("chapterProgress"), chapter.progress);
        setText(
            startBtn.GetChildByPath("costRow.costLabel") ?? startBtn.GetChild("costLabel"),
            "×" + root.configRoot.energy.ToString(CultureInfo.InvariantCulture)
        );
    }

    // The plate and the cost row are plain groups in the layout, so their texts are found by name.
    private static void setText(UIObject? child, string text)
    {
        if (child is UIText label)
            label.Text = text;
    }
}
