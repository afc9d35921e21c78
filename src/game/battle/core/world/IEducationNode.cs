using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Data.Chapters;

namespace Zenthra.Battle.Core.World;

/// <summary>What the battle needs of the main-screen node that owns it: pausing, the camera, its windows and the result.</summary>
public interface IEducationNode : IUnitHost, IEncounterHost
{
    IBattleOverlay? battleOverlay { get; }

    IBattleServices? battleServices { get; }

    /// <summary>The battle is paused while any pause vote stands.</summary>
    bool paused { get; }

    void increasePauseCount();

    void decreasePauseCount();

    /// <summary>Applies a finished run to the chapter's progress, statistics, unlocks and prizes.</summary>
    void passChapter(
        IBattleChapterRoot root,
        ISimpleChapterData data,
        int stage,
        float prevTime,
        float currTime,
        int type
    );

    /// <summary>The battle and main-screen cameras follow this unit's node; null follows nothing.</summary>
    void followUnit(Unit? unit);

    /// <summary>Arms or removes the room view's hook on the hero's stage-jump animation.</summary>
    void armRoomJumpAnimation(bool armed);

    /// <summary>Places the battle scene's container node.</summary>
    void placeBattleContainer(float x, float y);

    void postGuideNotification(string name);

    /// <summary>Keeps the screen from sleeping during a battle, or gives it back its usual timeout.</summary>
    void setScreenAwake(bool awake);

    /// <summary>The screen's width in battle-world units, measured in the hero layer.</summary>
    float measureScreenRangeInBattle();

    /// <summary>The screen in pixels.</summary>
    (int width, int height) screenSize { get; }

    /// <summary>Puts the main camera at a local position and gives the battle camera its orthographic size.</summary>
    void placeCamera(float x, float y, float orthographicSize);

    /// <summary>Eases the battle camera's orthographic size over real seconds, in and out along a sine.</summary>
    void resizeCamera(float orthographicSize, float seconds);

    void showReviveWindow(Action<bool> answer);

    /// <summary>The results window; callback runs when the player leaves it.</summary>
    void showGameResultsWindow(ISimpleChapterData data, int resultType, Action callback);

    void showSelectAutoBookWindow(Action closed);

    void showAdventureWindow(
        object? adventure,
        Zenthra.Rewards.SimpleRewardListConfig? reward,
        Action closed
    );

    void showBookWindow(Action closed);
}
