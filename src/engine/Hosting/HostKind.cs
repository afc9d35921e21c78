namespace Zenthra.Engine.Hosting;

/// <summary>Which host runs the game.</summary>
public enum HostKind
{
    /// <summary>A window for a player: a failing hook is logged and the frame goes on.</summary>
    Desktop,

    /// <summary>Tests, screenshots and scripts: a failing hook fails the run.</summary>
    Headless,
}
