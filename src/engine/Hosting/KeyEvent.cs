namespace Zenthra.Engine.Hosting;

/// <summary>A key going down or up; <paramref name="Repeat"/> marks the auto-repeats of a held key.</summary>
public readonly record struct KeyEvent(HostKey Key, bool Down, bool Repeat);
