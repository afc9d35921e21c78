using System.Collections.Generic;
using Zenthra.Account.Ads;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.EnergyAddUI;

/// <summary>
/// Tops up one energy kind: a free share after a short card (at once with the no-ads privilege) and units bought
/// for gems, each so many a day.
/// </summary>
public sealed class EnergyAddWindow : PopupWindow<EnergyAddMainNode>
{
    public const string Package = "EnergyAddUI";
    public const string AdsScene = "免费能量";
    public const string AdsButtonName = "点击免费能量";
    public const string GainFormat = "获得{1}X{0}";

    private readonly BaseUISource _uiSource = new(Package);
    private EnergyAddData? _addData;
    private AdsUtils? _utils;
    private readonly List<EnergyAddObject> _energyAddObjects = new();

    public EnergyAddWindow()
        : this(Energy.NormalEnergy) { }

    public EnergyAddWindow(int energyType)
    {
        this.energyType = energyType;
        EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "EnergyAddMainNode";
    }

    public int energyType { get; }
    public EnergyAddNode viewNode { get; private set; } = null!;
    public IReadOnlyList<EnergyAddObject> energyAddObjects => _energyAddObjects;

    private static EducationNode? main => EducationNode.Instance;

    // While the window is up the player sees the gems and the energy it tops up change over it.
    public override IReadOnlyList<int> showRewardTypes { get; } =
    [SimpleRewardType.Resource, SimpleRewardType.Energy];

    public override IReadOnlyList<int> showRewardIds =>
        [
            Resource.Gem,
            energyType == Energy.EndlessEnergy ? Energy.EndlessEnergy : Energy.NormalEnergy,
        ];

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        _utils.adShow();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        _addData = main?.mainData.energyAddData(energyType);
        viewNode.bgLabel.Title = LocalizedUtils.StringForKey(
            energyType == Energy.EndlessEnergy ? "购买入场券" : "购买能量"
        );
        _energyAddObjects.Clear();
        if (_addData != null)
            _energyAddObjects.AddRange(cellsOf(_addData, energyType, adsBtnEvent));
        viewNode.list.ItemRenderer = ListItemRenderer;
        viewNode.list.NumItems = _energyAddObjects.Count;
    }

    /// <summary>The rows a kind offers: the main energy and the tower passes top up by card and by gems.</summary>
    public static List<EnergyAddObject> cellsOf(
        EnergyAddData addData,
        int energyType,
        System.Action<int> adsBtnEvent
    ) =>
        energyType switch
        {
            Energy.NormalEnergy or Energy.EndlessEnergy =>
            [
                new(addData, EnergyAddType.Ads, adsBtnEvent, false, energyType),
                new(
                    addData,
                    EnergyAddType.Gem,
                    null,
                    energyType == Energy.EndlessEnergy,
                    energyType
                ),
            ],
            _ => [],
        };

    private void ListItemRenderer(int index, Engine.UI.UIObject item)
    {
        if (item is EnergyAddCellNode cell && main != null)
            cell.reload(main, _energyAddObjects[index]);
    }

    /// <summary>Plays the ad, unless the day's no-ads offer shows in its place.</summary>
    public void adsBtnEvent(int buyCount)
    {
        if (
            EducationNode.Instance?.canPopAdsFreeCardWindow(
                _utils,
                playAdsResult,
                EducationNode.AdsCardButtonName,
                AdsScene,
                AdsButtonName
            ) == true
        )
            return;
        _utils?.btnEvent();
    }

    public void playAdsResult(bool result)
    {
        if (!result || main == null || _addData == null)
            return;
        main.mainData.addEnergyByAddData(energyType, EnergyAddType.Ads, 1);
        main.showNotice(gainText(energyType, _addData.config.energyByAds));
    }

    /// <summary>"Got {name}X{amount}", the name in the player's language.</summary>
    public static string gainText(int energyType, int amount) =>
        LocalizedUtils.Format(
            GainFormat,
            amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            LocalizedUtils.StringForKey(EnergyName.GetName(energyType))
        );

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        _addData = null;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        base.Dispose();
    }
}
