using System;

namespace Zenthra.Shell.UI;

/// <summary>One deferred refresh of the main screen: requests within a frame give one run of its action.</summary>
public sealed class EducationUITriggerObject(int key)
{
    public int key { get; } = key;

    public bool trigger { get; set; }

    public event Action? action;

    public void triggerAction()
    {
        trigger = false;
        action?.Invoke();
    }
}
