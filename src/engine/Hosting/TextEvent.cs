namespace Zenthra.Engine.Hosting;

/// <summary>Typed text: either committed, or the input method's composition still being edited.</summary>
/// <param name="Composing">True while the input method is composing; <paramref name="Text"/> is then the whole
/// unfinished composition, and an empty one ends it.</param>
/// <param name="Cursor">The caret inside a composition, in UTF-16 units.</param>
/// <param name="SelectionLength">The part of the composition the input method has selected, in UTF-16 units.</param>
public readonly record struct TextEvent(
    string Text,
    bool Composing,
    int Cursor = 0,
    int SelectionLength = 0
);
