/*
 * Runs upload jobs built from callbacks: addUploadObj starts a job and then lists it, and
 * updateRankUpload passes each frame's dt to the listed jobs.
 */
using System;
using System.Collections.Generic;
using Zenthra.Systems.Ranks;

namespace Zenthra.Data;

// The periodic upload jobs of the game state, ticked every frame.
public sealed partial class EducationData
{
    public List<RankUploadObject> uploadObjs { get; private set; } = new();

    partial void startRankUpload() => uploadObjs = new List<RankUploadObject>();

    partial void updateRankUpload(float dt)
    {
        // The copy lets a job's update add to uploadObjs without breaking the loop; a job added
        // meanwhile gets its first update on the next call.
        foreach (RankUploadObject job in uploadObjs.ToArray())
            job.update(dt);
    }

    public RankUploadObject addUploadObj(Func<bool> func)
    {
        var job = new RankUploadObject(func);
        job.start();
        uploadObjs.Add(job);
        return job;
    }
}
