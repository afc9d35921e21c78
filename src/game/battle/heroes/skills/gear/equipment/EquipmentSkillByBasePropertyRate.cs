namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

/// <summary>Raises the piece's own property value; that is worked out with the piece, so in battle it does nothing.</summary>
public class EquipmentSkillByBasePropertyRate : EquipmentSkill { }
