/*
 * Looks guide rows up by id; an id without a row gives null instead of an exception.
 */
using System.Collections.Generic;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.Guide;

/// <summary>The guide table: every guide by id.</summary>
public sealed partial class GuideConfigRoot : ISimpleProtobufConfigRoot<GuideConfig>
{
    public IReadOnlyDictionary<int, GuideConfig> configs => Config;

    public GuideConfig? getConfig(int id) =>
        Config.TryGetValue(id, out GuideConfig? row) ? row : null;
}
