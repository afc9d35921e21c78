using Zenthra.Battle.Core;
using Zenthra.Battle.Heroes;

namespace Zenthra.UI.EducationUI;

// The button answers only while a battle has bound it: a press stops the automatic attacking for a moment and, when
// the hero may attack, strikes to the button's side; the hero's hold-to-charge follows press and release.
public partial class AttackBtn
{
    public BattleObject? battleObject { get; private set; }

    public Hero? hero => battleObject?.hero;

    public void addBattleObject(BattleObject battle) => battleObject = battle;

    public void removeBattleObject() => battleObject = null;

    partial void touchBegan() => press();

    partial void touchEnded() => release();

    /// <summary>A touch on the button, or the key that stands for it.</summary>
    public void press()
    {
        if (battleObject is not { } battle)
            return;
        battle.triggerPauseAutoAttackAction?.Invoke();
        if (!battle.canAttack)
            return;
        triggerAttack();
        hero?.touchAttackBtnAction?.Invoke();
    }

    public void release()
    {
        if (battleObject != null)
            hero?.touchAttackBtnEndAction?.Invoke();
    }

    public void triggerAttack() => hero?.triggerAttackState(direction, false);
}
