using System.Collections.Generic;

namespace Zenthra.UI.StoreUI;

/// <summary>One tier of the lost-battle offer: the packs it shows from a highest passed chapter on.</summary>
public sealed record MonthlyPackagePopupWindowObject(
    int startChapter,
    IReadOnlyList<int> itemIdList
);
