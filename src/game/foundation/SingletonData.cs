using System.Threading;

namespace Zenthra.Foundation;

/// <summary>A plain object made on first use, one per process; derived classes set themselves up in <see cref="OnInit"/>.</summary>
public abstract class SingletonData<T>
    where T : SingletonData<T>, new()
{
    private static readonly object syncRoot = new();
    private static T? _instance;

    static SingletonData() =>
        ProcessInstances.made(() =>
        {
            lock (syncRoot)
                _instance = null;
        });

    protected SingletonData()
    {
        LogUtils.Debug("init " + typeof(T).FullName);
        OnInit();
    }

    /// <summary>Stored only once <see cref="OnInit"/> has returned, so OnInit must not read it.</summary>
    public static T Instance
    {
        get
        {
            // Read on every hit and every tick: once made, the instance is had without taking the lock.
            T? made = Volatile.Read(ref _instance);
            if (made != null)
                return made;
            lock (syncRoot)
            {
                if (_instance == null)
                    Volatile.Write(ref _instance, new T());
                return _instance;
            }
        }
    }

    protected virtual void OnInit() { }
}
