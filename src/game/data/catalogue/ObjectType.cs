/*
 * Gives the string that marks each kind of item catalogue row; the values are compile-time
 * constants and compare by exact case, so "skinChip" does not equal "skinchip".
 */
namespace Zenthra.Data.Catalogue;

/// <summary>Kinds of the item catalogue's rows.</summary>
public static class ObjectType
{
    public const string Resource = "resource";
    public const string Energy = "energy";
    public const string Chapter = "chapter";
    public const string Book = "book";
    public const string Equipment = "equipment";
    public const string EquipmentChip = "equipmentChip";
    public const string Acc = "acc";
    public const string Skin = "skin";
    public const string SkinChip = "skinChip";
    public const string GetResource = "getResource";
    public const string Rune = "rune";
}
