using System;
using System.Numerics;

namespace Zenthra.Battle.Heroes;

/// <summary>The speech bubble over the hero during the intro.</summary>
public interface IHeroBubble
{
    bool visible { get; set; }

    float alpha { get; set; }

    void setDescLabel(string text);

    /// <summary>The layout whose tail points to the right.</summary>
    void setRight();

    /// <summary>Places the bubble's anchor at a world point.</summary>
    void moveTo(Vector2 world);

    void fadeOut(float seconds, Action? onComplete);

    void dispose();
}
