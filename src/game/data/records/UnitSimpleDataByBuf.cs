using System.Collections.Generic;
using Google.Protobuf;
using Google.Protobuf.Collections;
using Zenthra.Net.Channel;

namespace Zenthra.Data.Records;

/// <summary>
/// Player state whose saved form is a protobuf message: the record keeps the very message it was
/// loaded from and hands it back, so a parent message that holds it is always up to date.
/// </summary>
public abstract class UnitSimpleDataByBuf<T, K> : ISocketMsgResp
    where K : class, IMessage<K>, new()
{
    protected UnitSimpleDataByBuf()
    {
        initialize();
    }

    public T config { get; protected set; } = default!;
    public int id { get; protected set; }

    /// <summary>The saved message; none before the first reload.</summary>
    public K? cacheData { get; protected set; }

    public virtual void initialize() { }

    public virtual void reloadData(K? parameters, T config)
    {
        this.config = config;
        if (parameters != null)
            reloadDataByData(parameters);
        else
            reloadDataByConfig();
        updateValue();
    }

    public void reloadByData(K? parameters, T config)
    {
        this.config = config;
        reloadDataByData(parameters);
        updateValue();
    }

    public void reloadByConfig(T config)
    {
        this.config = config;
        reloadDataByConfig();
        updateValue();
    }

    protected virtual void reloadDataByData(K? parameters) => cacheData = parameters;

    protected virtual void reloadDataByConfig() => cacheData = new K();

    public virtual void reloadDataBySocketMsgResp(
        SocketMsgRespObject obj,
        Dictionary<string, object?>? parameters
    ) { }

    protected virtual void updateValue() { }

    public virtual void clean() { }

    public virtual K? toCacheData() => cacheData;

    /// <summary>
    /// Dictionary-form children over a protobuf map field of configs: each saved element is matched to its config
    /// by its "id", every config without one gets a fresh child, then the list saver runs.
    /// </summary>
    protected void loadUserDataByProtobuf<A, B>(
        Dictionary<string, object?>? parameters,
        string key,
        Dictionary<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleData<A>, new()
    {
        SimpleChildren.readList(parameters, key, cds, ccs);
        cacheUserDataByList<A, B>(key, cds);
    }

    /// <summary>
    /// Asks every dictionary-form child for its saved form. A message-backed record has no dictionary to link them
    /// into, so nothing is stored under the key.
    /// </summary>
    public void cacheUserDataByDict<A, B>(string key, Dictionary<int, B> cds)
        where B : UnitSimpleData<A>
    {
        foreach (var pair in cds)
            pair.Value.toCacheData();
    }

    /// <summary>The list form of <see cref="cacheUserDataByDict{A, B}"/>: the children save, nothing is linked.</summary>
    public void cacheUserDataByList<A, B>(string key, Dictionary<int, B> cds)
        where B : UnitSimpleData<A>
    {
        foreach (var pair in cds)
            pair.Value.toCacheData();
    }

    /// <summary>
    /// Children whose saved state is a message too: each saved message whose id has a config is
    /// adopted by its child, every config without one gets a child with a new message, and the
    /// saved map then holds each child's own message. Saved messages without a config stay as they are.
    /// </summary>
    protected void loadUserDataByProtobufByDict<A, B, M>(
        MapField<int, M>? ccc,
        MapField<int, B> cds,
        IReadOnlyDictionary<int, A> ccs
    )
        where B : UnitSimpleDataByBuf<A, M>, new()
        where M : class, IMessage<M>, new()
    {
        foreach (var pair in ccc ?? [])
        {
            if (!ccs.TryGetValue(pair.Key, out A? childConfig))
                continue;
            B child = new();
            child.reloadByData(pair.Value, childConfig);
            cds[child.id] = child;
        }
        foreach (var pair in ccs)
        {
            if (cds.ContainsKey(pair.Key))
                continue;
            B child = new();
            child.reloadByConfig(pair.Value);
            cds[child.id] = child;
        }
        foreach (var pair in cds)
        {
            if (ccc != null && pair.Value.cacheData != null)
                ccc[pair.Key] = pair.Value.cacheData;
        }
    }
}
