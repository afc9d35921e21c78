/*
 * Records wave likes and reviews in the wave tag data root, raises an event for each and queues
 * the root for saving. Uploading is separate: the upload object built in startWaveTag is given
 * waveLikeAndReviewSet, which gathers the waiting marks and sends them. The reply handlers then
 * acknowledge what was sent, or leave it waiting, and ready the upload object again.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Foes;
using Zenthra.Net.Channel;
using Zenthra.Net.Stubs;
using Zenthra.Systems.Rank;

namespace Zenthra.Data;

// The player's wave likes and reviews, and their upload in batches.
public sealed partial class EducationData
{
    public List<WaveLikeData> uploadLikeDatas { get; private set; } = new();
    public List<WaveReviewData> uploadReviewDatas { get; private set; } = new();
    public RankUploadObject? waveUploadObj { get; private set; }

    public event Action<WaveLikeData>? likeWaveAction;
    public event Action<WaveReviewData>? reviewWaveAction;

    public WaveTagConfigRoot? waveTagConfigRoot => WaveTagDataHandler.Instance.configRoot;

    public WaveTagDataRoot? waveTagDataRoot => WaveTagDataHandler.Instance.dataRoot;

    private partial void startWaveTag()
    {
        uploadLikeDatas = new List<WaveLikeData>();
        uploadReviewDatas = new List<WaveReviewData>();
        waveUploadObj = addUploadObj(waveLikeAndReviewSet);
    }

    public void stopWaveTag() { }

    public void saveWaveTag() => addCacheData(Names.EduModule.WaveTag);

    public void likeWave(int waveId, string? author)
    {
        if (waveId == 0 || waveTagDataRoot is not { } root)
            return;
        // The mark is made whether or not anyone listens for it.
        WaveLikeData like = root.like(waveId, author);
        // A repeated like raises this too, with the existing entry unchanged.
        likeWaveAction?.Invoke(like);
        saveWaveTag();
    }

    public void reviewWave(int waveId, string? author, string? content)
    {
        if (waveId == 0 || waveTagDataRoot is not { } root)
            return;
        WaveReviewData review = root.review(waveId, author, content);
        reviewWaveAction?.Invoke(review);
        saveWaveTag();
    }

    /// <summary>Sends every pending like and review in one message; false when there is nothing to send.</summary>
    public bool waveLikeAndReviewSet()
    {
        if (waveTagDataRoot is not { } root)
            return false;
        // Both lists are emptied and refilled here. Collecting changes no status, so a mark is
        // gathered again on each call until it is acknowledged.
        root.collectPending(uploadLikeDatas, uploadReviewDatas);
        if (uploadLikeDatas.Count == 0 && uploadReviewDatas.Count == 0)
            return false;
        WaveTagSetQuery query = WaveTagDataRoot.query(uploadLikeDatas, uploadReviewDatas);
        WaveTagSetHttpRequest.Request(query.Likes, query.Reviews);
        return true;
    }

    public void waveTagSetByBattle() => waveUploadObj?.runFunc();

    public void waveLikeAndReviewGet() => WaveTagGetHttpRequest.Request();

    private partial void webSocketRequestSuccEventByWaveTag(WebSocketRequest request)
    {
        if (request.msgType != SocketIOMsgType.WaveTagSet)
            return;
        // The acknowledgement works from the message that went out, because the upload lists may
        // have been refilled since.
        if (request.body is WaveTagSetReq { Data: { } sent })
            waveTagDataRoot?.ackSent(sent);
        saveWaveTag();
        waveUploadObj?.setPrepare();
    }

    private partial void webSocketRequestFailEventByWaveTag(WebSocketRequest request)
    {
        // Nothing is acknowledged on failure, so the same marks are collected by the next upload.
        if (request.msgType == SocketIOMsgType.WaveTagSet)
            waveUploadObj?.setPrepare();
    }
}
