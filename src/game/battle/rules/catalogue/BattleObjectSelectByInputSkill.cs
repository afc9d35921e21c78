namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>An input rule for choices that leaves every choice to the player.</summary>
public class BattleObjectSelectByInputSkill : BattleObjectBaseSkill
{
    public override void enableUpdate(float dt) => forceUpdateAuto();

    public void forceUpdateAuto() { }
}
