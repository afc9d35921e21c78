using System;

namespace Zenthra.UI.EducationUI;

/// <summary>A button of the main screen's side columns: the column lays itself out and folds its dots by these.</summary>
public interface ISideBtn
{
    void reload(EducationNode node);

    Action? visibleChangeEvent { get; set; }

    Action? redDotChangeEvent { get; set; }

    bool isRedPoint { get; }
}
