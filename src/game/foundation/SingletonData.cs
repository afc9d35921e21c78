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
            lock (syncRoot)
                return _instance ??= new T();
        }
    }

    protected virtual void OnInit() { }
}
