namespace Zenthra.Battle.Core;

/// <summary>An encounter on the battlefield, ticked by the battle until it is over.</summary>
public interface IBattleEventObject
{
    void start();

    void update(float dt);

    void stop();

    /// <summary>Not yet prepared.</summary>
    bool checkCanPrepare();

    /// <summary>Gone from the field.</summary>
    bool checkCanOver();

    void prepare();
}
