using System;
using System.Collections.Generic;
using Zenthra.Systems.Rank;

namespace Zenthra.Data;

// The upload jobs of the game state: made once at start, never removed, ticked every frame in creation order.
public sealed partial class EducationData
{
    public List<RankUploadObject> uploadObjs { get; private set; } = new();

    private partial void startRankUpload() => uploadObjs = new List<RankUploadObject>();

    private partial void updateRankUpload(float dt)
    {
        // By index: a tick allocates nothing.
        for (int i = 0; i < uploadObjs.Count; i++)
            uploadObjs[i].update(dt);
    }

    public RankUploadObject addUploadObj(Func<bool> func)
    {
        var job = new RankUploadObject(func);
        job.start();
        uploadObjs.Add(job);
        return job;
    }
}
