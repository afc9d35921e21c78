using System;
using Zenthra.Data.Pack;
using Zenthra.Engine;
using Zenthra.Net;
using Zenthra.Net.Channel;

namespace Zenthra.Data;

// The cloud pack: every changed PackToSvr table waits here and goes to the server in one batch
// 60 s of effective time after the first change; a failed upload puts its tables back.
public sealed partial class EducationData
{
    /// <summary>Seconds from the first change to the upload.</summary>
    public const float PackUploadDelay = 60f;

    private int _packStatus;
    private float _packDelay;
    private float _currentPackDelay;

    public PackData packData => PackDataHandler.Instance.dataRoot!;

    public int packStatus
    {
        get => _packStatus;
        set
        {
            switch (value)
            {
                case PackStatus.Start:
                    _packStatus = PackStatus.Start;
                    _currentPackDelay = 0;
                    if (_packDelay <= float.Epsilon)
                        _packDelay = PackUploadDelay;
                    break;
                case PackStatus.Stay:
                    _packStatus = PackStatus.Stay;
                    uploadPack();
                    break;
                default:
                    _packStatus = PackStatus.None;
                    break;
            }
        }
    }

    /// <summary>Records a table for upload.</summary>
    public void pack(string key, string text)
    {
        packData.record(key, text, Math.Floor(services.serverTime));
        checkPackStart();
    }

    public void savePack() => addCacheData(Names.EduModule.Pack);

    private void startPack()
    {
        _packStatus = PackStatus.None;
        checkPackStart();
    }

    private void stopPack() => _packStatus = PackStatus.None;

    public void checkPackStart()
    {
        if (
            _packStatus == PackStatus.None
            && PackDataHandler.Instance.dataRoot is { datas.Count: > 0 }
        )
            packStatus = PackStatus.Start;
    }

    /// <summary>Counts unscaled time only while the account is free and the server clock is trusted.</summary>
    public void updatePack()
    {
        if (_packStatus != PackStatus.Start || isAccountBlocked() || !services.clockEffective)
            return;
        _currentPackDelay += services.unscaledDeltaTime;
        if (_packDelay <= _currentPackDelay)
            packStatus = PackStatus.Stay;
    }

    private bool isAccountBlocked()
    {
        bool blocked = false;
        readAccountBlocked(ref blocked);
        return blocked;
    }

    /// <summary>Makes a waiting upload due after 0.05 s more.</summary>
    public void uploadPackData() => addCurrentPackDelay(0.05f);

    public void addCurrentPackDelay(float tm) => _currentPackDelay = _packDelay - tm;

    private void uploadPack()
    {
        PackData data = packData;
        foreach (var pair in data.datas)
            data.tmpDatas[pair.Key] = pair.Value;
        try
        {
            services.sendPack(data.tmpDatas, data.timestamp);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            // A table that cannot be packed fails the whole upload; its tables wait for the next one.
            EngineLog.Error("PackUpdateRequest not sent: " + exception.Message);
            packFailed();
            return;
        }
        data.datas.Clear();
        savePack();
    }

    public void webSocketRequestSuccEventByPackUpdate(WebSocketRequest request) => packUploaded();

    public void webSocketRequestFailEventByPackUpdate(WebSocketRequest request) => packFailed();

    /// <summary>The upload arrived: tables recorded meanwhile start a new delay at once.</summary>
    public void packUploaded()
    {
        EngineLog.Warning("PackUpdateRequest_RequestSuccEvent");
        packStatus = PackStatus.Stop;
        packData.tmpDatas.Clear();
        savePack();
        checkPackStart();
    }

    /// <summary>The upload failed: its tables go back, where no newer text of them is waiting.</summary>
    public void packFailed()
    {
        EngineLog.Warning("PackUpdateRequest_RequestFailEvent");
        packStatus = PackStatus.Stop;
        PackData data = packData;
        foreach (var pair in data.tmpDatas)
            data.datas.TryAdd(pair.Key, pair.Value);
        data.tmpDatas.Clear();
        savePack();
        checkPackStart();
    }

    /// <summary>Whether the account is blocked (the account share).</summary>
    private partial void readAccountBlocked(ref bool blocked);
}
