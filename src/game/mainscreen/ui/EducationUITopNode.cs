using System.Globalization;
using Zenthra.Account;
using Zenthra.Modes;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>The top bar: the player's level, energy, gold and gems, each following its changes.</summary>
public partial class EducationUITopNode
{
    public const string LevelFormat = "LV.{0}";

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
        }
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

    private void unbind()
    {
        if (_energy != null)
        {
            _energy.onChangeCountEvent -= onEnergyChange;
            _energy.onChangeCountByTimeEvent -= reloadEnergy;
            _energy.onChangeLimitEvent -= reloadEnergy;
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
