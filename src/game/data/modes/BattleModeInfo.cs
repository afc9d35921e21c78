namespace Zenthra.Data.Modes;

/// <summary>The settings a running battle consults for its mode.</summary>
public abstract class BattleModeInfo
{
    public abstract int id { get; }
    public virtual int chapterDialogueId => 0;
    public virtual bool needRecord => true;
    public virtual string bgmName => Zenthra.Foundation.Defines.CommonDefine.BattleBGM;
    public virtual bool reviveResetBattle => false;
}

/// <summary>Main chapters.</summary>
public sealed class ChapterInfo : BattleModeInfo
{
    public override int id => BattleMode.Chapter;
}

/// <summary>Coin chapters.</summary>
public sealed class CoinChapterInfo : BattleModeInfo
{
    public override int id => BattleMode.Coin;
}

/// <summary>The endless tournament.</summary>
public sealed class EndlessChapterInfo : BattleModeInfo
{
    public override int id => BattleMode.Endless;

    // The timed modes play their own music, and the pause window's music switch plays it again.
    public override string bgmName => Zenthra.Foundation.Defines.CommonDefine.EndlessBGM;
}

/// <summary>The arena; its runs are never resumed.</summary>
public sealed class PvpChapterInfo : BattleModeInfo
{
    public override int id => BattleMode.Pvp;
    public override bool needRecord => false;
}

/// <summary>Duel chapters.</summary>
public sealed class DuelChapterInfo : BattleModeInfo
{
    public override int id => BattleMode.Duel;

    // The timed modes play their own music, and the pause window's music switch plays it again.
    public override string bgmName => Zenthra.Foundation.Defines.CommonDefine.EndlessBGM;
}
