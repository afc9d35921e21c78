namespace Zenthra.Battle.Core;

/// <summary>Flags of what is still to happen between two stages; several can be pending at once.</summary>
public static class BattleCheckOption
{
    public const int None = 0;
    public const int Book = 1;
    public const int Adventure = 2;
    public const int Buff = 4;
    public const int ChangeStage = 8;
    public const int GZ = 64;
    public const int BZ = 128;
    public const int XTJ = 256;
    public const int JumpStage = 512;
}
