using System;
using Zenthra.Data.Names;

namespace Zenthra.Data;

// Saving a resource after its count changed, and telling the screens about it.
public sealed partial class EducationData
{
    /// <summary>Raised with the resource id after its count changed and was marked for saving.</summary>
    public event Action<int>? changeResourceEvent;

    public void saveResource(int id)
    {
        addCacheData(EduModule.Resource);
        changeResourceEvent?.Invoke(id);
    }
}
