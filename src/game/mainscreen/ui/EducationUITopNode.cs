using System.Globalization;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>The top bar: the player's level, energy, gold and gems, each following its changes.</summary>
public partial class EducationUITopNode
{
    public const string LevelFormat = "LV.{0}";
    public const float ShowTimeSeconds = 3f;

    private EducationNode? _mainNode;
    private EnergyBasicData? _energy;

    public void reload(EducationNode mainNode)
    {
        unbind();
        _mainNode = mainNode;
        mainNode.onDestroyAction += unbind;
        goldBtn.reload(mainNode, Resource.Gold);
        gemBtn.reload(mainNode, Resource.Gem);
        _energy = mainNode.mainData.energyBasicData(Energy.NormalEnergy);
        if (_energy != null)
        {
            _energy.onChangeCountEvent += onEnergyChange;
            _energy.onChangeCountByTimeEvent += reloadEnergy;
            _energy.onChangeLimitEvent += reloadEnergy;
            _energy.onRefreshUpdateEvent += updateTimeLabel;
        }
        energyBtn.OnClick.Remove(onEnergyClick);
        energyBtn.OnClick.Add(onEnergyClick);
        goldBtn.OnClick.Remove(onGoldClick);
        goldBtn.OnClick.Add(onGoldClick);
        gemBtn.OnClick.Remove(onGemClick);
        gemBtn.OnClick.Add(onGemClick);
        settingBtn.OnClick.Remove(onSettingClick);
        settingBtn.OnClick.Add(onSettingClick);
        reloadEnergy();
        reloadPlayer();
    }

    /// <summary>The bun counter: what is held over the limit.</summary>
    public void reloadEnergy() => energyBtn.node.countLabel.Text = _energy?.process ?? "0/0";

    public void reloadPlayer()
    {
        PlayerData? player = PlayerDataHandler.Instance.dataRoot;
        int level = player?.userLevel ?? 1;
        levelBadge.Title = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        nameLabel.Text = player?.showName ?? "";
    }

    private void onEnergyChange(int delta) => reloadEnergy();

    private void onGoldClick() => _mainNode?.onClickResourceBtn(Resource.Gold);

    private void onGemClick() => _mainNode?.onClickResourceBtn(Resource.Gem);

    private void onSettingClick() => _mainNode?.settingBtnEvent();

    /// <summary>A tap on a counter that is not full shows the time to the next bun for a few seconds.</summary>
    private void onEnergyClick()
    {
        if (_energy == null || _energy.currentCount >= _energy.finalLimit)
            return;
        updateTimeLabel();
        energyBtn.isClicked.SelectedIndex = 1;
        energyBtn.Touchable = false;
        UITimers.Once(ShowTimeSeconds, _ =>
        {
            energyBtn.isClicked.SelectedIndex = 0;
            energyBtn.Touchable = true;
        });
    }

    private void updateTimeLabel()
    {
        if (_energy == null)
            return;
        int remain = _energy.refreshRemainTime;
        DateTimeFormatter clock =
            remain > 3600 ? DateTimeFormatter.ClockHour : DateTimeFormatter.ClockMinute;
        energyBtn.timeLabel.Text = clock.GetFormatString(remain);
    }

    private void unbind()
    {
        if (_energy != null)
        {
            _energy.onChangeCountEvent -= onEnergyChange;
            _energy.onChangeCountByTimeEvent -= reloadEnergy;
            _energy.onChangeLimitEvent -= reloadEnergy;
            _energy.onRefreshUpdateEvent -= updateTimeLabel;
            _energy = null;
        }
        if (_mainNode != null)
            _mainNode.onDestroyAction -= unbind;
        _mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
