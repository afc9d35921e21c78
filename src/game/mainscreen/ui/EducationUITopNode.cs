/*
 * Fills the top bar from the shared player data and keeps it current. reload binds the bar to a
 * main screen, hands that screen to the three counters and subscribes reloadPlayer to level and
 * experience changes. unbind undoes those subscriptions when the screen is destroyed, before the
 * next reload and on Dispose. Clicks are passed on to the bound screen, so they do nothing while
 * none is bound.
 */
using System;
using System.Globalization;
using Zenthra.Account;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Rewards;

namespace Zenthra.UI.EducationUI;

/// <summary>The top bar: the player's level and experience, energy, gold and gems, each following its changes.</summary>
public partial class EducationUITopNode
{
    public const string LevelFormat = "LV.{0}";

    private EducationNode? _mainNode;
    private PlayerData? _player;

    public void reload(EducationNode mainNode)
    {
        // Must come first: it needs the old screen and player to take the handlers off them, and
        // without it a second reload would leave reloadPlayer subscribed twice.
        unbind();
        _mainNode = mainNode;
        mainNode.onDestroyAction += unbind;
        goldBtn.reload(mainNode, Resource.Gold);
        gemBtn.reload(mainNode, Resource.Gem);
        // The top bar's counter is the one that opens the top-up.
        energyBtn.reload(mainNode, Energy.NormalEnergy, true);
        energyBtn.canBuyEnergy = true;
        // unbind leaves the click handlers in place, so each is removed before it is added and a
        // repeated reload still opens one window per click.
        goldBtn.OnClick.Remove(onGoldClick);
        goldBtn.OnClick.Add(onGoldClick);
        gemBtn.OnClick.Remove(onGemClick);
        gemBtn.OnClick.Add(onGemClick);
        settingBtn.OnClick.Remove(onSettingClick);
        settingBtn.OnClick.Add(onSettingClick);
        _player = PlayerDataHandler.Instance.dataRoot;
        if (_player != null)
        {
            _player.changeLevelEvent += reloadPlayer;
            _player.changeExpEvent += reloadPlayer;
        }
        reloadPlayer();
    }

    /// <summary>The bun counter: what is held over the limit.</summary>
    public void reloadEnergy() => energyBtn.onChangeCountByTimeEvent();

    public void reloadPlayer()
    {
        PlayerData? player = PlayerDataHandler.Instance.dataRoot;
        int level = player?.userLevel ?? 1;
        levelBadge.Title = string.Format(CultureInfo.InvariantCulture, LevelFormat, level);
        // At the top level the bar stays full.
        int need = player?.getCurrentLevelConfig()?.Count ?? 0;
        // No player, the top level or a missing experience requirement all count as full, which
        // also keeps Max from being zero. Otherwise, with 200 needed and 250 held, the bar shows
        // 200 of 200.
        bool top = player == null || player.userLevel >= player.maxLevel || need <= 0;
        expBar.Max = top ? 1 : need;
        expBar.Value = top ? 1 : Math.Min(player!.expCount, need);
        nameLabel.Text = player?.shownName ?? "";
    }

    private void onGoldClick() => _mainNode?.onClickResourceBtn(Resource.Gold);

    private void onGemClick() => _mainNode?.onClickResourceBtn(Resource.Gem);

    private void onSettingClick() => _mainNode?.settingBtnEvent();

    private void unbind()
    {
        if (_mainNode != null)
            _mainNode.onDestroyAction -= unbind;
        _mainNode = null;
        if (_player != null)
        {
            _player.changeLevelEvent -= reloadPlayer;
            _player.changeExpEvent -= reloadPlayer;
        }
        _player = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbind();
        base.Dispose();
    }
}
