using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>A pool of idle units, oldest first, and how many of its units are in use.</summary>
public sealed class UnitStackObject
{
    public readonly List<Unit> stack = new();
    public UnitStackConfig? config;
    public int count;

    public UnitStackObject(UnitStackConfig? config) => this.config = config;

    public void clear()
    {
        stack.Clear();
        count = 0;
    }
}
