using System;
using Google.Protobuf;
using Zenthra.Engine;

namespace Zenthra.Data.Handlers;

/// <summary>Parses a protobuf config table; a corrupt file gives null and the reason.</summary>
internal static class ProtobufConfigFile<TRoot>
    where TRoot : class, IMessage<TRoot>, new()
{
    private static readonly MessageParser<TRoot> parser = new(() => new TRoot());

    /// <summary>The table of a loaded file, or null when there is no file or it is corrupt (the first fault is kept).</summary>
    public static TRoot? read(ConfigAsset? asset, string? name, ref string? configError)
    {
        if (asset == null)
            return null;
        TRoot? root = parse(asset, name, out string? error);
        configError ??= error;
        return root;
    }

    public static TRoot? parse(ConfigAsset asset, string? name, out string? error)
    {
        error = null;
        try
        {
            TRoot root = parser.ParseFrom(asset.bytes);
            if (root is IConfigRootReload lookups)
                lookups.reload();
            return root;
        }
        catch (InvalidProtocolBufferException exception)
        {
            error = "corrupt table " + name + ": " + exception.Message;
            EngineLog.Error(error);
            return null;
        }
    }
}
