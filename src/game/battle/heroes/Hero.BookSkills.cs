using System;
using Zenthra.Battle.Heroes.Skills.Books;

namespace Zenthra.Battle.Heroes;

// The hook through which the skills of one book adjust each other's numbers before one of them fires.
public partial class Hero
{
    public Action<BookBeforeTriggerParameters>? bookBeforeTriggerEffectAction;
}
