using System;
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Data.Records;

/// <summary>
/// Base of every piece of player state: bound to its config, built from its saved short-key
/// dictionary or from the config alone, and saved back into the one dictionary it keeps.
/// </summary>
public abstract partial class UnitSimpleData<T> : ISocketMsgResp
{
    private int _id;

    protected UnitSimpleData()
    {
        initialize();
    }

    /// <summary>The config this state belongs to; it points into the module's table.</summary>
    public T config { get; protected set; } = default!;

    /// <summary>The state's id, normally its config's id; 0 when none was set.</summary>
    public int id
    {
        get => _id;
        protected set => _id = value;
    }

    /// <summary>The saved form; one object for the record's life until an owner resets it.</summary>
    public Dictionary<string, object?> cacheData { get; protected set; } = null!;

    public void setId(int value) => _id = value;

    public virtual void initialize() => cacheData = new Dictionary<string, object?>();

    /// <summary>Full reload: from the saved dictionary when there is one, else from the config.</summary>
    public virtual void reloadData(Dictionary<string, object?>? parameters, T config)
    {
        this.config = config;
        if (parameters != null)
            reloadDataByData(parameters);
        else
            reloadDataByConfig();
        updateValue();
    }

    /// <summary>Reload from saved data, taking the data path even when nothing was saved.</summary>
    public void reloadByData(Dictionary<string, object?>? parameters, T config)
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

    // The saved "id" is taken at most once.
    protected virtual void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        if (_id == 0)
            _id = DictionaryConvert.intValue(parameters, "id", 0);
    }

    protected virtual void reloadDataByConfig()
    {
        if (config is NSConfigObject row)
            _id = row.id;
    }

    public virtual void reloadDataBySocketMsgResp(
        SocketMsgRespObject obj,
        Dictionary<string, object?>? parameters
    ) { }

    protected virtual void updateValue() { }

    public virtual void clean() { }

    public virtual Dictionary<string, object?> toCacheData()
    {
        cacheData["id"] = _id;
        return cacheData;
    }
}
