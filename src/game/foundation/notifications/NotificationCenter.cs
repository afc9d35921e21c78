using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Notifications;

/// <summary>
/// The process-wide bus of named notifications: a post calls every handler registered under the name at once, on the
/// posting thread, under one re-entrant lock. Handlers registered or removed during a post take effect for later posts.
/// </summary>
public sealed class NotificationCenter
{
    private readonly object _locker = new();
    private readonly Dictionary<string, Dictionary<object, NotificationDelegate?>> _dic = new();
    private readonly List<string> _postNotificationNames = new();

    public static NotificationCenter Default { get; set; } = new();

    /// <summary>Delivers to every target of the name; with <paramref name="limit"/>, only the first time until <see cref="Clear"/>.</summary>
    public void Post(
        string name,
        object? source = null,
        object? userInfo = null,
        bool limit = false
    )
    {
        ArgumentNullException.ThrowIfNull(name);
        if (limit)
        {
            if (_postNotificationNames.Contains(name))
                return;
            _postNotificationNames.Add(name);
        }
        lock (_locker)
        {
            NotificationMessage message = NotificationMessage.CreateMessage(name, source, userInfo);
            foreach (NotificationDelegate? handler in _GetDelegates(name))
                handler?.Invoke(message);
            message.Dispose();
        }
    }

    /// <summary>The same handler registered twice is called twice.</summary>
    public void Register(string name, object target, NotificationDelegate action)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(target);
        lock (_locker)
            _AddValue(name, target, action);
    }

    /// <summary>
    /// With a handler: removes its last occurrence (true when the target was registered at all); with a target only:
    /// removes the target's entry; with neither: removes the name.
    /// </summary>
    public bool RemoveRegister(string name, object? target, NotificationDelegate? action)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (_locker)
        {
            if (action != null)
                return target != null && _RemoveValue(name, target, action);
            return target != null ? _RemoveKey(name, target) : _RemoveKey(name);
        }
    }

    public bool RemoveRegister(object? target)
    {
        if (target == null)
            return false;
        lock (_locker)
        {
            foreach (Dictionary<object, NotificationDelegate?> targets in _dic.Values)
            {
                if (
                    targets.TryGetValue(target, out NotificationDelegate? handler)
                    && handler != null
                )
                    targets.Remove(target);
            }
        }
        return true;
    }

    /// <summary>Lets once-only names be delivered again and writes a listing of the registrations; removes nothing.</summary>
    public void Clear()
    {
        _postNotificationNames.Clear();
        LogUtils.Debug("start 通知name个数 " + _dic.Count);
        foreach (KeyValuePair<string, Dictionary<object, NotificationDelegate?>> entry in _dic)
        {
            if (entry.Value.Count == 0)
            {
                LogUtils.Debug(entry.Key + "----------- 0个 ---------");
                continue;
            }
            LogUtils.Debug(entry.Key + "----------- start ---------" + entry.Value.Count);
            foreach (object target in entry.Value.Keys)
                LogUtils.Debug(target.GetType().Name);
        }
        LogUtils.Debug("end 通知name个数 " + _dic.Count);
    }

    public static V? ValueOrDefault<K, V>(IDictionary<K, V>? dictionary, K key) =>
        dictionary != null && dictionary.TryGetValue(key, out V? value) ? value : default;

    // A snapshot, so handlers that register or remove do not change this delivery.
    private NotificationDelegate?[] _GetDelegates(string name)
    {
        if (!_dic.TryGetValue(name, out Dictionary<object, NotificationDelegate?>? targets))
            return [];
        NotificationDelegate?[] handlers = new NotificationDelegate?[targets.Count];
        targets.Values.CopyTo(handlers, 0);
        return handlers;
    }

    private void _AddValue(string name, object target, NotificationDelegate action)
    {
        if (!_dic.TryGetValue(name, out Dictionary<object, NotificationDelegate?>? targets))
            _dic[name] = targets = new Dictionary<object, NotificationDelegate?>();
        targets[target] =
            targets.TryGetValue(target, out NotificationDelegate? existing) && existing != null
                ? existing + action
                : action;
    }

    private bool _RemoveValue(string name, object target, NotificationDelegate action)
    {
        if (!_dic.TryGetValue(name, out Dictionary<object, NotificationDelegate?>? targets))
            return false;
        if (!targets.TryGetValue(target, out NotificationDelegate? existing) || existing == null)
            return false;
        targets[target] = existing - action;
        return true;
    }

    private bool _RemoveKey(string name, object target) =>
        _dic.TryGetValue(name, out Dictionary<object, NotificationDelegate?>? targets)
        && targets.Remove(target);

    private bool _RemoveKey(string name) => _dic.Remove(name);
}
