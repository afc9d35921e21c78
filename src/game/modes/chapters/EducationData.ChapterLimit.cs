using System.Collections.Generic;
using Zenthra.Foundation.Convert;

namespace Zenthra.Data;

// The server's chapter limits of the login settings: every mode takes the number under its module's name.
public sealed partial class EducationData
{
    private partial void applyChapterLimits(Dictionary<string, object?>? limits)
    {
        foreach (var root in chapterRootObjs.Values)
            root.dataRoot.setMaxLimitChapter(DictionaryConvert.intValue(limits, root.module, 0));
    }
}
