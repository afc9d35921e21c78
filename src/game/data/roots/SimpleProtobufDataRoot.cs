using System.Collections.Generic;
using Zenthra.Data.Records;

namespace Zenthra.Data.Roots;

/// <summary>A module's player state over a protobuf config table: one child per row, saved under "data".</summary>
public class SimpleProtobufDataRoot<A, B, C> : ConfigRowDataRoot<A, B, C>
    where A : new()
    where B : UnitSimpleData<A>, new()
    where C : ISimpleProtobufConfigRoot<A>, new()
{
    protected override void loadChildren(Dictionary<string, object?>? parameters) =>
        loadRows(parameters, config.configs);
}
