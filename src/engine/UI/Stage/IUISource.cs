using System;

namespace Zenthra.Engine.UI;

/// <summary>Something a window needs loaded before it is set up (its packages).</summary>
public interface IUISource
{
    bool Loaded { get; }

    /// <summary>Loads and then calls back; may call back before returning.</summary>
    void Load(Action completed);

    /// <summary>Gives back what <see cref="Load"/> took; the window calls it once, when it is disposed.</summary>
    void Release() { }
}
