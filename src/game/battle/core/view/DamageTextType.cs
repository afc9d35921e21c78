/*
 * Page indexes assigned to the text node's page through DamageTextObject.textType, so renumbering
 * one selects a different style.
 */
namespace Zenthra.Battle.Core.View;

/// <summary>Style page of a floating text.</summary>
public static class DamageTextType
{
    public const int normal = 0;
    public const int critical = 1;
    public const int heal = 2;
    public const int hurt = 3;
    public const int skill = 4;
    public const int sign = 5;
    public const int dot = 6;
}
