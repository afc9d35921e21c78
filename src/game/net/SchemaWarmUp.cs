using System;
using System.Reflection;
using System.Threading.Tasks;
using Google.Protobuf.Reflection;
using Zenthra.Engine;

namespace Zenthra.Net;

/// <summary>
/// The message schemas build their descriptions on first use (and the envelope field its accessor), which together
/// take a good part of a second. This builds them on a worker thread while the splash shows, so that the first
/// requests and tables find them ready; the runtime makes sure each is built once, whichever thread comes first.
/// </summary>
public static class SchemaWarmUp
{
    public static Task begin() => Task.Run(build);

    private static void build()
    {
        Type[] types;
        try
        {
            types = typeof(SchemaWarmUp).Assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            EngineLog.Debug("schema warm-up skipped: " + e.Message);
            return;
        }
        foreach (Type type in types)
        {
            if (
                !type.IsAbstract
                || !type.IsSealed
                || !type.Name.EndsWith("Reflection", StringComparison.Ordinal)
            )
                continue;
            PropertyInfo? property = type.GetProperty(
                "Descriptor",
                BindingFlags.Public | BindingFlags.Static
            );
            if (property?.GetValue(null) is not FileDescriptor file)
                continue;
            foreach (MessageDescriptor message in file.MessageTypes)
                _ = message.FindFieldByName(Envelope.FieldName)?.Accessor;
        }
    }
}
