using System;

namespace Zenthra.Tools.Script;

/// <summary>A script step did not hold: the message says what was expected and what was found.</summary>
public sealed class ScriptFailure(string message) : Exception(message);
