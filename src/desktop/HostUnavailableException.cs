using System;

namespace Zenthra.Desktop;

/// <summary>The machine cannot show the game (no display, no OpenGL); the message is the one line the player sees.</summary>
public sealed class HostUnavailableException(string message) : Exception(message);
