using Zenthra.Battle.Core.Books;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Every completed hurt cycle, up to the limit, gives the hero one normal book of the level's quality.</summary>
public class BookSkillByHurtLimitCountTriggerRandomBook : BookSkillByHurtLimitCount
{
    public override void triggerSkillEffect() => giveRandomBook(this, count2);

    /// <summary>Draws one "normal" offer of that quality and gives every book of it to the hero at once.</summary>
    public static void giveRandomBook(BookSkill skill, int quality)
    {
        if (skill.hero is not { } h || skill.battleObject is not { } battle)
            return;
        foreach (
            BookObject offer in battle.getSelectBookConfigs(
                "normal",
                1,
                quality,
                false,
                false,
                null
            )
        )
        {
            h.triggerBook(offer, false);
            skill.addGetBookText(offer.bookConfig);
        }
    }
}
