namespace Zenthra.Engine.Hosting;

/// <summary>The game as a host starts it: it fills the engine with its first scene and keeps the host's services.</summary>
/// <remarks>
/// The host owns the engine: it steps it, draws it, feeds it input and sound, and on closing calls
/// <see cref="EngineRuntime.Quit"/>, so the game saves in its focus and quit hooks like anywhere else.
/// </remarks>
public interface IHostedApp
{
    /// <summary>Called once, on the main thread, before the first update.</summary>
    void Start(EngineRuntime engine, HostContext host);
}
