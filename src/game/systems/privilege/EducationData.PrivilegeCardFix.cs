using Zenthra.Systems.PrivilegeCard;

namespace Zenthra.Data;

// The offline card's energy bonus was once stacked on every start; an update puts it back to one bonus.
public sealed partial class EducationData
{
    private partial void fix0290()
    {
        if (privilegeCardDataRoot is not { } root)
            return;
        foreach (PrivilegeCardData card in root.dataList)
        {
            if (
                card.id != PrivilegeCardId.OfflineCard
                || card.status != PrivilegeCardStatus.activated
            )
                continue;
            resetEnergyLimitByOfflineCard();
            if (normalEnergyData?.basic.extraLimitCount == 0)
                addEnergyLimitByOfflineCard(card.config.ParamCount);
        }
    }
}
