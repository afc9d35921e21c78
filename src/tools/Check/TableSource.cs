using Google.Protobuf.Reflection;
using Zenthra.Tools.Content;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Check;

/// <summary>A table as the check sees it: its registry entry, its expanded source and, for protobuf tables, its schema.</summary>
public sealed record TableSource(
    ModuleEntry Entry,
    string File,
    JsonValue Root,
    MessageDescriptor? Schema
);
