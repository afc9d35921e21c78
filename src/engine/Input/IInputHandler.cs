namespace Zenthra.Engine.Input;

/// <summary>Receives input on the main thread at the start of each logic update (the UI root is one).</summary>
public interface IInputHandler
{
    /// <summary>Returns true when the event was used; later handlers do not see it.</summary>
    bool HandleInput(in InputEvent e);
}
