using System;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen;

/// <summary>A button of a home-page side column: it binds itself to the main screen and tells the column when it changes.</summary>
public interface ISideBtn
{
    void reload(EducationNode mainNode);

    /// <summary>Raised after the button was shown or hidden; the column lays itself out again.</summary>
    Action? visibleChangeEvent { get; set; }

    /// <summary>Raised after the button's dot went on or off.</summary>
    Action? redDotChangeEvent { get; set; }

    bool isRedPoint { get; }
}
