using System.Collections.Generic;

namespace Zenthra.Shell.Links;

/// <summary>The player's friends on a social network, waiting to be sent as friend relations.</summary>
public sealed record RelationshipAddObject(IReadOnlyList<string> openIds, string thirdParty);
