using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Roots;

/// <summary>A module's player state: one child per row of a JSON config table, saved under "data".</summary>
public class SimpleDataRoot<A, B, C> : ConfigRowDataRoot<A, B, C>
    where A : NSConfigObject, new()
    where B : UnitSimpleData<A>, new()
    where C : SimpleConfigRoot<A>, new()
{
    protected override void loadChildren(Dictionary<string, object?>? parameters) =>
        loadRows(parameters, config.configs);
}
