using System.Collections.Generic;

namespace Zenthra.Data.Roots;

/// <summary>A protobuf config table whose rows are a map from row id to row message.</summary>
public interface ISimpleProtobufConfigRoot<T>
{
    IReadOnlyDictionary<int, T> configs { get; }
    T? getConfig(int id);
}
