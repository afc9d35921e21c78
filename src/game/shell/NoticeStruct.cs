using System.Numerics;

namespace Zenthra.Shell;

/// <summary>A toast waiting for the next batch: its text and where it shows, as fractions of the root.</summary>
public readonly record struct NoticeStruct(string text, Vector2 pos);
