using System;

namespace Zenthra.Tools.Shot;

/// <summary>What was asked for cannot be drawn; the message says why.</summary>
public sealed class ShotException(string message) : Exception(message);
