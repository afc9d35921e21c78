using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Foundation.Records;

/// <summary>The base of records that fill themselves from a dictionary tree.</summary>
public class NSObject
{
    public NSObject()
    {
        init();
    }

    /// <summary>Set-up hook; the constructor and every shallow copy call it.</summary>
    public virtual void init() { }

    public virtual void initialize(Dictionary<string, object?>? parameters) =>
        initializeByParameters(parameters);

    /// <summary>Tables stored as id text to row; the base ignores the key.</summary>
    public virtual void initialize(string? key, Dictionary<string, object?>? parameters) =>
        initializeByParameters(parameters);

    /// <summary>Reads the record's own fields.</summary>
    public virtual void initializeByParameters(Dictionary<string, object?>? parameters) { }

    /// <summary>A member-wise copy of the same kind, on which <see cref="init"/> has run again.</summary>
    public virtual NSObject shallowCopy()
    {
        NSObject copy = (NSObject)MemberwiseClone();
        copy.init();
        return copy;
    }

    public virtual NSObject copy() => shallowCopy();

    /// <summary>An independent copy of the whole object graph.</summary>
    public NSObject deepCopy() => ObjectConvert.deepCopy<NSObject>(this)!;
}
