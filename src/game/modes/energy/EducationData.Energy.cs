using System;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Modes;

namespace Zenthra.Data;

// Energy: looking kinds up, adding, spending, top-ups, the daily reset and the offline card's
// extra limit. Every change marks the energy module for saving.
public sealed partial class EducationData
{
    /// <summary>Raised with the id of a kind whose count changed.</summary>
    public event Action<int>? changeEnergyEvent;

    public EnergyDataRoot energyDataRoot => EnergyDataHandler.Instance.dataRoot!;

    public EnergyData? energyData(int id) => EnergyDataHandler.Instance.dataRoot?.getData(id);

    public EnergyBasicData? energyBasicData(int id) => energyData(id)?.basic;

    public EnergyAddData? energyAddData(int id) => energyData(id)?.add;

    public EnergyData? normalEnergyData => energyData(Energy.NormalEnergy);
    public EnergyData? quickEnergyData => energyData(Energy.QuickEnergy);
    public EnergyData? quickAdsEnergyData => energyData(Energy.QuickAdsEnergy);

    private partial void startEnergy()
    {
        if (EnergyDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (EnergyData kind in root.dataList)
        {
            kind.basic.onRefreshOverEvent -= energy_onRefreshOverEvent;
            kind.basic.onRefreshOverEvent += energy_onRefreshOverEvent;
        }
    }

    private partial void stopEnergy()
    {
        if (EnergyDataHandler.Instance.dataRoot is { } root)
        {
            foreach (EnergyData kind in root.dataList)
                kind.basic.onRefreshOverEvent -= energy_onRefreshOverEvent;
        }
        changeEnergyEvent = null;
    }

    private void energy_onRefreshOverEvent(EnergyData? kind, int gain, string channel) =>
        saveEnergy();

    public void saveEnergy() => addCacheData(Names.EduModule.Energy);

    /// <summary>Adds to a kind's count with no upper limit; a negative count stops at 0.</summary>
    public void addEnergy(int id, int count)
    {
        if (energyData(id) is not { } kind)
            return;
        kind.basic.addCount(count);
        changeEnergyEvent?.Invoke(id);
        saveEnergy();
    }

    /// <summary>Spends from a kind's count; a spend it cannot afford changes nothing but is still announced.</summary>
    public void costEnergy(int id, int count)
    {
        if (energyData(id) is not { } kind)
            return;
        bool spent = kind.basic.expendCount(count);
        if (id == Energy.NormalEnergy && spent)
            statXHNL(new TaskParameters(count));
        changeEnergyEvent?.Invoke(id);
        saveEnergy();
    }

    /// <summary>The task statistic of main energy spent.</summary>
    public void statXHNL(TaskParameters? ps = null) => statTaskParameters(TaskType.XHNL, ps);

    public bool checkEnergyEnough(int id, int cost) =>
        energyBasicData(id) is { } counter && counter.currentShowCount >= cost;

    /// <summary>Ends a kind's running wait now, which adds one step.</summary>
    public void skipEnergyRemainTime(int id)
    {
        if (energyData(id) is not { } kind)
            return;
        kind.basic.skipRemainTime();
        saveEnergy();
    }

    /// <summary>Grants <paramref name="buyCount"/> top-ups of a type (1 ad, 2 gem) and counts them for the day.</summary>
    public void addEnergyByAddData(int id, int type, int buyCount)
    {
        if (energyData(id) is not { } kind)
            return;
        addEnergy(id, buyCount * kind.add.config.getEnergyCount(type));
        kind.add.addCount(buyCount, type);
        saveEnergy();
    }

    /// <summary>A run entered on an ad instead of tickets uses one of the kind's ad top-ups for the day.</summary>
    public void useEnergyAdTopUp(int id)
    {
        if (energyData(id) is not { } kind)
            return;
        kind.add.addCount(1, EnergyAddType.Ads);
        saveEnergy();
    }

    private partial void updateEnergyByDay()
    {
        if (EnergyDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (EnergyData kind in root.dataList)
            kind.add.updateByDay();
        saveEnergy();
    }

    private partial void refreshEnergyByOpenData(OpenData window)
    {
        if (EnergyDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (EnergyData kind in root.dataList)
        {
            if (!kind.basic.updateByOpenData(window.id))
                continue;
            changeEnergyEvent?.Invoke(kind.id);
            saveEnergy();
        }
    }

    /// <summary>The offline privilege card raises the main energy's limit by its parameter; each call adds again.</summary>
    public void addEnergyLimitByOfflineCard(int paramCount)
    {
        if (normalEnergyData is not { } kind)
            return;
        kind.basic.addLimit(paramCount);
        kind.basic.refreshUpdateByTime();
        saveEnergy();
    }

    /// <summary>The offline privilege card ended: the main energy's extra limit is removed.</summary>
    public void resetEnergyLimitByOfflineCard()
    {
        if (normalEnergyData is not { } kind)
            return;
        kind.basic.resetLimit();
        kind.basic.refreshUpdateByTime();
        saveEnergy();
    }
}
