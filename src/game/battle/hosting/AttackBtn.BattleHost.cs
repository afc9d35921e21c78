using Zenthra.Battle.Core;

namespace Zenthra.UI.EducationUI;

// A press strikes to the button's side, while the overlay's bound battle lets the hero attack.
public partial class AttackBtn
{
    partial void touchBegan()
    {
        if (Parent is not EducationBattleUINode overlay)
            return;
        if (overlay.punchBattle is { canAttack: true, hero: { } hero })
            hero.triggerAttackState(direction, false);
    }
}
