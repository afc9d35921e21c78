using Google.Protobuf;

namespace Zenthra.Data.Handlers;

/// <summary>The same as <see cref="SimpleProtoBufDataHandler{TConfigRoot, TDataRoot, THandler}"/>, for the beginner packs.</summary>
public abstract class SimpleProtoBufDataHandlerByBuf<TConfigRoot, TDataRoot, THandler>
    : SimpleProtoBufDataHandler<TConfigRoot, TDataRoot, THandler>
    where TConfigRoot : class, IMessage<TConfigRoot>, new()
    where TDataRoot : Records.UnitSimpleData<TConfigRoot>, new()
    where THandler : SimpleProtoBufDataHandlerByBuf<TConfigRoot, TDataRoot, THandler>, new() { }
