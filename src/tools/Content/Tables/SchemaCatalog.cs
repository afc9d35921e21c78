using System;
using System.Collections.Generic;
using System.Reflection;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Zenthra.Tools.Content.Tables;

/// <summary>The game's generated schema classes by message name, so that a table can name its root message.</summary>
public sealed class SchemaCatalog
{
    readonly Dictionary<string, MessageDescriptor> messages = new(StringComparer.Ordinal);

    public SchemaCatalog(params Assembly[] assemblies)
    {
        // Table roots are named in data, so the generated classes are found by scanning; the compiler cannot call them.
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
            if (typeof(IMessage).IsAssignableFrom(type) && !type.IsAbstract)
                Add(type);
    }

    void Add(Type type)
    {
        var property = type.GetProperty("Descriptor", BindingFlags.Public | BindingFlags.Static);
        if (property?.GetValue(null) is not MessageDescriptor descriptor)
            return;
        messages.TryAdd(descriptor.FullName, descriptor);
        messages.TryAdd(descriptor.Name, descriptor);
    }

    public static SchemaCatalog ForGame() => new(Assembly.Load("Zenthra.Game"));

    public MessageDescriptor? Find(string name) => messages.GetValueOrDefault(name);
}
