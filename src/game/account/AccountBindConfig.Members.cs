/*
 * Forwards a lower-case name to the row's Reward list, adding nothing.
 */
using Google.Protobuf.Collections;
using Zenthra.Rewards;

namespace Zenthra.Account;

/// <summary>One channel's binding reward.</summary>
public sealed partial class AccountBindConfig
{
    public RepeatedField<ObjectKeyCount> reward => Reward;
}
