using System;

namespace Zenthra.UI.EducationUI;

/// <summary>A button of the main screen's side columns: the column binds it, lays itself out when it shows or hides
/// and gathers the red dots of the buttons it folds away.</summary>
public interface ISideBtn
{
    void reload(EducationNode node);

    Action? visibleChangeEvent { get; set; }

    Action? redDotChangeEvent { get; set; }

    bool isRedPoint { get; }
}

/// <summary>A side button that pops in after its system's unlock announcement, deciding again whether it shows.</summary>
public interface ISideAniBtn : ISideBtn
{
    void reloadVisible();
}
