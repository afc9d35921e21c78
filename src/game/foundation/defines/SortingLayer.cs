/*
 * Names the drawing layers and lists them once more in All, where the position gives the drawing
 * order. The constants' own order has no effect at run time.
 */
namespace Zenthra.Foundation.Defines;

/// <summary>The drawing layers, back to front.</summary>
public static class SortingLayer
{
    public const string Default = "Default";
    public const string Background = "Background";
    public const string BackgroundEffect = "BackgroundEffect";
    public const string MiddleGround = "MiddleGround";
    public const string MiddleGroundEffect = "MiddleGroundEffect";
    public const string Ground = "Ground";
    public const string GroundEffect = "GroundEffect";
    public const string Unit = "Unit";
    public const string UnitMiddleEffect = "UnitMiddleEffect";
    public const string Hero = "Hero";
    public const string UnitEffect = "UnitEffect";
    public const string Bullet = "Bullet";
    public const string Decoration = "Decoration";
    public const string Building = "Building";
    public const string Air = "Air";
    public const string UI = "UI";
    public const string Foreground = "Foreground";
    public const string ForegroundEffect = "ForegroundEffect";

    /// <summary>
    /// A layer's index is its rank from the back: Default is 0, Hero 9, UI 15 and ForegroundEffect
    /// 17, so both foreground layers lie in front of UI. A new constant must also be entered here,
    /// at its place in the order. The readonly keyword protects the reference only; the elements
    /// can still be overwritten by a caller.
    /// </summary>
    public static readonly string[] All =
    [
        Default,
        Background,
        BackgroundEffect,
        MiddleGround,
        MiddleGroundEffect,
        Ground,
        GroundEffect,
        Unit,
        UnitMiddleEffect,
        Hero,
        UnitEffect,
        Bullet,
        Decoration,
        Building,
        Air,
        UI,
        Foreground,
        ForegroundEffect,
    ];
}
