using System.Collections.Generic;

namespace Zenthra.Tools.Content;

/// <summary>One kind of source (tables, sounds, skeletons...) and how it turns into build units.</summary>
public interface IContentStep
{
    /// <summary>Lists the units for the sources present now; cheap, because it runs on every build.</summary>
    IEnumerable<BuildUnit> Plan(ContentContext context);
}
