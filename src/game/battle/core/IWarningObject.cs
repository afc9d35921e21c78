using System.Collections.Generic;

namespace Zenthra.Battle.Core;

/// <summary>Something the off-screen warning arrows point at.</summary>
public interface IWarningObject
{
    /// <summary>"left" and "right": on which side of the screen the object lies out of view.</summary>
    Dictionary<string, bool> updateNode();
}
