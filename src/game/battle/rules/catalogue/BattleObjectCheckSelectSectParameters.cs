using System;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>
/// The battle-start check that offers a book section: a handler that takes the step over sets <see cref="succ"/>
/// and calls <see cref="callback"/> once the player has chosen.
/// </summary>
public sealed class BattleObjectCheckSelectSectParameters
{
    public bool succ;
    public Action? callback;
}
