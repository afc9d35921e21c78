namespace Zenthra.Tools.Content;

/// <summary>One member of a JSON object, with the line of its name.</summary>
public sealed record JsonMember(string Name, int Line, JsonValue Value);
