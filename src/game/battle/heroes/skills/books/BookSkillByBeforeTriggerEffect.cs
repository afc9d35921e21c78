namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>A book level that only adjusts the before-trigger passes of the other skills of its book.</summary>
public class BookSkillByBeforeTriggerEffect : BookSkill
{
    public override bool registerBookBeforeTriggerEffect => true;

    public override void bookBeforeTriggerEffectAction(BookBeforeTriggerParameters ps) { }
}
