namespace Zenthra.Battle.Foes;

/// <summary>The sects a foe can belong to.</summary>
public static class FoePropertyCharacterType
{
    public const string None = "无";
    public const string MJ = "魔教";
    public const string HS = "华山";
    public const string EM = "峨眉";
    public const string SL = "少林";
}
