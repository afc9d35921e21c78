using System.Collections.Generic;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Skins;

namespace Zenthra.Battle.Heroes.Loadout;

/// <summary>What the hero needs of one equipment piece it wears in a battle.</summary>
public interface IWornEquipment
{
    EquipmentConfig config { get; }

    /// <summary>The piece's skill rows, resolved from its row's skill ids.</summary>
    IReadOnlyList<EquipmentSkillConfig> skills { get; }

    /// <summary>The skin row the piece puts on the hero, or null.</summary>
    SkinConfig? skinConfig { get; }

    int quality { get; }

    bool enabled { get; set; }

    /// <summary>The skin instance made the first time the piece was worn, kept for the next time.</summary>
    SkinIns? skinIns { get; set; }

    double getFinalPropertyValue();
}
