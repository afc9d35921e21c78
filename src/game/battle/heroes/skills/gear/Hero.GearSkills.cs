/*
 * Holds delegate hooks by which gear skill rows reach one another through the hero they share.
 * Where a hook carries a parameter object, the raiser can create it, invoke the hook and read back
 * what subscribers wrote, as EquipmentSkill13500_1 does. The hooks are plain delegate fields, so a
 * subscriber must join with += and leave with -=; a bare assignment would drop the others.
 */
using System;
using Zenthra.Battle.Heroes.Skills.Gear.Equipment;
using Zenthra.Battle.Heroes.Skills.Gear.Runes;
using Zenthra.Systems.Runes;

namespace Zenthra.Battle.Heroes;

// Notifications that pass between the skill rows of one equipment piece or one rune.
public partial class Hero
{
    public Action<EquipmentSkill13500_1Parameters>? beforeTriggerEquipmentSkill13500_1EffectAction;
    public Action<EquipmentSkill23500_1Parameters>? beforeTriggerEquipmentSkill23500_1EffectAction;
    public Action<EquipmentSkill33500_1Parameters>? beforeTriggerEquipmentSkill33500_1EffectAction;
    public Action<EquipmentSkill42500_1Parameters>? beforeTriggerEquipmentSkill42500_1EffectAction;
    public Action<EquipmentSkill43500_1Parameters>? beforeTriggerEquipmentSkill43500_1EffectAction;
    public Action? beforeTriggerEquipmentSkill52500_1EffectAction;
    public Action<EquipmentSkill53500_1Parameters>? beforeTriggerEquipmentSkill53500_1EffectAction;
    public Action<RuneBeforeTriggerParameters>? runeBeforeTriggerEffectAction;
    public Action<RuneIns?, string, string, double>? runePetAddPropertyAction;
    public Action<RuneIns?, string, string>? runePetRemovePropertyAction;
}
