/*
 * Numbers the attack range shapes and maps their text keys to those numbers, so that a shape given
 * as text can be turned into its constant.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>Shapes of attack ranges; rect and weakRect reach forward only, the rest both ways.</summary>
public static class UnitRangeType
{
    public const int circle = 0;
    public const int rect = 1;
    public const int hollow = 2;
    public const int weakRect = 3;
    public const int hollowPart = 4;
    public const int width = 5;

    public const string CircleKey = "circle";
    public const string RectKey = "rect";
    public const string HollowKey = "hollow";
    public const string WeakRectKey = "weakRect";
    public const string HollowPartKey = "hollowPart";
    public const string WidthPartKey = "widthPart";

    /// <summary>
    /// Keys match by exact case, and width is the odd one out: its key is "widthPart", not "width".
    /// Indexing with an unknown key throws, so use TryGetValue for unchecked text.
    /// </summary>
    public static readonly Dictionary<string, int> Types = new()
    {
        [CircleKey] = circle,
        [RectKey] = rect,
        [HollowKey] = hollow,
        [WeakRectKey] = weakRect,
        [HollowPartKey] = hollowPart,
        [WidthPartKey] = width,
    };
}
