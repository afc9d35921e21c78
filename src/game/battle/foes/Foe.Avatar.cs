/*
 * Keeps both ends of a main-avatar link in step: the main foe edits its list and tells the other
 * foe through changeAvatarMainFoe. startAvatar creates the lists when a foe is taken into use, so
 * it must run before any linking, and stopAvatar unties the foe from either side on release. Hit
 * handling reads the resulting types to decide which foes die together.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Foes;

// Avatars (foes bound to a main foe's health) and relevance foes (followers through stage changes).
public partial class Foe
{
    public void startAvatar()
    {
        avatarType = FoeAvatarType.None;
        avatarHealthType = FoeAvatarType.HealthNone;
        avatarFoes = new List<Foe>();
        mainFoe = null;
        relevanceFoes = new List<Foe>();
        isRelevanceAvatar = false;
    }

    public void stopAvatar()
    {
        mainFoe?.removeAvatar(this);
        mainFoe = null;
        // Iterates over a copy because removeAvatar takes entries out of avatarFoes.
        foreach (Foe avatar in avatarFoes.ToArray())
            removeAvatar(avatar);
        avatarType = FoeAvatarType.None;
        relevanceFoes.Clear();
    }

    public void addAvatar(Foe foe, int healthType)
    {
        if (avatarFoes.Contains(foe))
            return;
        avatarFoes.Add(foe);
        foe.changeAvatarMainFoe(this, healthType, true);
        // The main foe holds one health type for its whole group, so the latest avatar added
        // decides it.
        avatarHealthType = healthType;
        avatarType = FoeAvatarType.Main;
    }

    public void removeAvatar(Foe foe)
    {
        if (!avatarFoes.Remove(foe))
            return;
        foe.changeAvatarMainFoe(null, FoeAvatarType.HealthNone, true);
        // The main foe keeps its role until its last avatar is gone.
        if (avatarFoes.Count > 0)
            return;
        avatarType = FoeAvatarType.None;
        avatarHealthType = FoeAvatarType.HealthNone;
    }

    public void changeAvatarMainFoe(Foe? foe, int healthType, bool post)
    {
        mainFoe = foe;
        avatarHealthType = healthType;
        avatarType = foe != null ? FoeAvatarType.Avatar : FoeAvatarType.None;
        if (post)
            changeAvatarMainFoeEvent?.Invoke();
    }

    public void addRelevanceFoes(IEnumerable<Foe> foes)
    {
        foreach (Foe foe in foes)
        {
            if (foe == this)
                continue;
            foe.deathAction += onRelevanceFoeDeath;
            relevanceFoes.Add(foe);
        }
        isRelevanceAvatar = true;
    }

    private void onRelevanceFoeDeath(Unit unit)
    {
        if (unit is Foe foe)
            relevanceFoes.Remove(foe);
    }
}
