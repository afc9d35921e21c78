using System;

namespace Zenthra.Systems.RedDot;

/// <summary>The two kinds of red-dot object: a root only adds up its subtree, a data object also asks its source.</summary>
public static class RedDotType
{
    public const int Root = 0;
    public const int Data = 1;
}

/// <summary>Game data that can be new; it raises <see cref="setDirtyAction"/> whenever <see cref="isNew"/> may change.</summary>
public interface IRedDotSource
{
    event Action? setDirtyAction;

    bool isNew { get; }

    string? redDotType { get; }
}

/// <summary>An unlock gate: a closed gate hides every dot of its subtree.</summary>
public interface IRedDotUnlock
{
    bool isUnlock { get; }

    event Action<IRedDotUnlock>? unlockAction;
}

/// <summary>A UI node that shows the dot of one key.</summary>
public interface IRedDotNode
{
    RedDotObject? redDotObject { get; }

    void updateRedDot(RedDotObject o);
}
