using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>A set of named pages of a component, one selected; gears and other controllers follow the selection.</summary>
public sealed class UIController
{
    private readonly List<string> pages = new();
    private readonly List<(string page, string controller, string target)> drives = new();
    private int selectedIndex = -1;
    private UIEvent? onChanged;
    private bool changing;

    public UIController(string name, IEnumerable<string> pageNames)
    {
        Name = name;
        pages.AddRange(pageNames);
        if (pages.Count > 0)
            selectedIndex = 0;
    }

    public string Name { get; }

    public UIComponent? Owner { get; internal set; }

    public int PageCount => pages.Count;

    public IReadOnlyList<string> Pages => pages;

    public int PreviousIndex { get; private set; } = -1;

    /// <summary>Raised after the selection changed and the gears followed it.</summary>
    public UIEvent OnChanged => onChanged ??= new UIEvent();

    /// <summary>The selected page's index; an index with no page is ignored.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            if (value < 0 || value >= pages.Count || value == selectedIndex || changing)
                return;
            changing = true;
            PreviousIndex = selectedIndex;
            selectedIndex = value;
            Owner?.ControllerChanged(this);
            RunDrives();
            changing = false;
            onChanged?.Invoke(UIRoot.Context(Owner ?? (UIObject)UIRoot.Detached));
        }
    }

    /// <summary>The selected page's name; setting a name the controller lacks changes nothing.</summary>
    public string SelectedPage
    {
        get => selectedIndex >= 0 && selectedIndex < pages.Count ? pages[selectedIndex] : "";
        set
        {
            int index = pages.IndexOf(value ?? "");
            if (index >= 0)
                SelectedIndex = index;
        }
    }

    public string PreviousPage =>
        PreviousIndex >= 0 && PreviousIndex < pages.Count ? pages[PreviousIndex] : "";

    public bool HasPage(string name) => pages.Contains(name);

    public int GetPageIndex(string name) => pages.IndexOf(name);

    public string GetPageName(int index) => index >= 0 && index < pages.Count ? pages[index] : "";

    /// <summary>Sets the selection without raising the change event (gears still follow).</summary>
    public void SetSelectedIndexSilently(int index)
    {
        if (index < 0 || index >= pages.Count || index == selectedIndex)
            return;
        PreviousIndex = selectedIndex;
        selectedIndex = index;
        Owner?.ControllerChanged(this);
    }

    /// <summary>When this controller shows a page, another controller of the same component goes to a page of its own.</summary>
    public void AddDrive(string page, string controller, string targetPage) =>
        drives.Add((page, controller, targetPage));

    private void RunDrives()
    {
        string current = SelectedPage;
        foreach ((string page, string controller, string target) in drives)
        {
            if (page == current && Owner?.GetController(controller) is { } other)
                other.SelectedPage = target;
        }
    }
}
