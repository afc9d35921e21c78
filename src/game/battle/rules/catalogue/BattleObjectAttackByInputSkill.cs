namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>An input rule that only asks each frame whether the hero may attack.</summary>
public class BattleObjectAttackByInputSkill : BattleObjectBaseSkill
{
    public override void enableUpdate(float dt) => forceUpdateAuto();

    public bool forceUpdateAuto() => bObject?.canAttack ?? false;
}
