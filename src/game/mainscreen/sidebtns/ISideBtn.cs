using System;

namespace Zenthra.UI.EducationUI;

/// <summary>A button of the home page's side columns: it binds to the main screen and tells its column when it shows or hides and when its dot changes.</summary>
public interface ISideBtn
{
    void reload(EducationNode node);

    Action? visibleChangeEvent { get; set; }

    Action? redDotChangeEvent { get; set; }

    bool isRedPoint { get; }
}

/// <summary>A side button that the system-unlock announcement reveals, and asks to decide again whether it shows.</summary>
public interface ISideAniBtn : ISideBtn
{
    void reloadVisible();
}
