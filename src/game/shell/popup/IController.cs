namespace Zenthra.Shell.Popup;

/// <summary>Something that may take over the screen when a window closes; lower priorities are asked first.</summary>
public interface IController
{
    int priority { get; }

    bool inControl { get; }

    /// <summary>Asks the controller to take the screen; true when it did.</summary>
    bool triggerControl();
}
