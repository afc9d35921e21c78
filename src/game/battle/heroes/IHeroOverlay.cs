using System;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Engine.Tweening;

namespace Zenthra.Battle.Heroes;

/// <summary>
/// What the hero and its states ask of the battle overlay: the intro's buttons and transitions, the floating
/// texts over its head, its speech bubble and its health bar. Points are in the battle scene's world space.
/// </summary>
public interface IHeroOverlay
{
    void reloadGameInfo(BattleObject battle);

    /// <summary>The intro's hero and start buttons: touchable with these click handlers, or untouchable for null.</summary>
    void setIntroButtons(Action? heroClick, Action? startClick);

    void setBattleUIScale(float scale);

    void fadePrepareLabel(float alpha, float seconds);

    void playGameStartAni(Action onComplete);

    /// <summary>Hides the main-screen UI around the battle.</summary>
    void playHiddenAni();

    void playGameResetAni(Action onComplete);

    void stopGameResetAni();

    /// <summary>The hero's speech bubble of the intro, hidden, or null when the overlay has none.</summary>
    IHeroBubble? createDialog();

    /// <summary>
    /// Shows a pooled label at the head point, raised by shift pixels; it fades in over 5 dt while it rises by offset
    /// pixels over 20 dt with the ease, then fades out over 5 dt and goes back to the pool. Without fade the label
    /// starts at the head point itself and only rises.
    /// </summary>
    void playFloatingText(
        string text,
        Vector2 head,
        int shift,
        int offset,
        Ease ease,
        float dt,
        bool fade
    );

    /// <summary>The bar over the hero's head, or null when the overlay has none.</summary>
    IHeroHealthBar? createHealthBar();

    /// <summary>The lent weapon's hit counter over the hero's head, or null when the overlay has none.</summary>
    IHeroTryUseBar? createTryUseBar() => null;

    /// <summary>The low-health warning frame of the main screen.</summary>
    void setLowHealthWarning(bool shown);

    /// <summary>The world x of the middle of the screen.</summary>
    float screenCentreX { get; }

    /// <summary>Raised after every battle camera update, so that UI following a unit can move.</summary>
    event Action? cameraMovedEvent;
}
