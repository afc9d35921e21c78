namespace Zenthra.Battle.Foes.States;

/// <summary>Tries to land a state's attack; true when it hit.</summary>
public delegate bool FoeAttackAtkObjectTriggerAttack();
