using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Catalogue;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.UI.EnergyAddUI;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The counter of one energy kind: count over limit, rolled to each new value, with the time to the next gain
/// or to the kind's next period; on the top bar a tap opens the top-up.
/// </summary>
public partial class EnergyBtn
{
    public const float CountSeconds = 0.5f;
    public const float ShowTimeSeconds = 3f;

    // Past an hour the countdown shows hours too.
    private const int HourSeconds = 3600;

    // The bun of the travel energy, for a kind the catalogue has no picture of.
    public const string DefaultIcon = "ui://ResourceIcons/energy_bun";

    public EducationNode? educationNode { get; private set; }
    public int energyId { get; private set; }
    public EnergyBasicData? energyData { get; private set; }
    public int originCnt { get; private set; }
    public int cnt { get; private set; }

    // The limit the running roll writes after the count.
    private int _rollLimit;

    /// <summary>A tap opens the top-up window; only the top bar asks for it, after its reload.</summary>
    public bool canBuyEnergy { get; set; }
    public bool isClickToShowTime { get; private set; }

    public EducationData? educationData => educationNode?.mainData;
    public UILoader iconNode => node.iconNode;
    public UIText countLabel => node.countLabel;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode mainNode, int id, bool clickToShowTime)
    {
        unbindCounter();
        educationNode = mainNode;
        energyId = id;
        bool endless = id == Energy.EndlessEnergy;
        type.SelectedIndex = endless ? 1 : 0;
        node.type.SelectedIndex = endless ? 1 : 0;
        // Each kind shows its own token: the bun for travel, the ticket of a vault or the tower.
        iconNode.Url = ObjectDataHandler.Instance.GetObjectConfig(ObjectType.Energy, id)?.FullUrl
            is { Length: > 0 } icon
            ? icon
            : DefaultIcon;
        energyData = mainNode.mainData.energyBasicData(id);
        canBuyEnergy = false;
        isClickToShowTime = clickToShowTime;
        mainNode.mainData.changeEnergyEvent -= onEnergyChange;
        mainNode.mainData.changeEnergyEvent += onEnergyChange;
        mainNode.changeEnergyEvent -= onEnergyUIChange;
        mainNode.changeEnergyEvent += onEnergyUIChange;
        if (energyData == null)
            return;
        cnt = energyData.currentShowCount;
        originCnt = cnt;
        countLabel.Text = energyData.process;
        if (energyData.openData is { } open)
        {
            open.updateEvent -= openData_updateEvent;
            open.updateEvent += openData_updateEvent;
            return;
        }
        energyData.onRefreshUpdateEvent -= updateTimeLabel;
        energyData.onRefreshUpdateEvent += updateTimeLabel;
        energyData.onChangeCountByTimeEvent -= onChangeCountByTimeEvent;
        energyData.onChangeCountByTimeEvent += onChangeCountByTimeEvent;
    }

    public void onEnergyChange(int id)
    {
        if (id != energyId || energyData == null)
            return;
        int previous = cnt;
        originCnt = cnt;
        cnt = energyData.currentShowCount;
        if (cnt != previous)
            onEnergyUIChange(id, cnt - previous);
    }

    /// <summary>Rolls the label to the new count; a rise also pulses the counter.</summary>
    public void onEnergyUIChange(int id, double change)
    {
        if (id != energyId || energyData == null)
            return;
        int from = originCnt;
        int to = cnt;
        _rollLimit = energyData.finalLimit;
        string limit = _rollLimit.ToString(CultureInfo.InvariantCulture);
        UITweens.Kill(countLabel);
        UITweens
            .To(from, to, CountSeconds)
            .SetTarget(countLabel)
            .OnUpdate(v =>
                countLabel.Text =
                    ((int)System.MathF.Round(v)).ToString(CultureInfo.InvariantCulture)
                    + "/"
                    + limit
            );
        // The pulse greets energy that came in; a spend only rolls the count down.
        if (Visible && to >= from && change >= 0)
            ani.Play();
    }

    // Regeneration ticks and limit changes (the game state refreshes the counter after one) show at once, without the roll.
    public void onChangeCountByTimeEvent()
    {
        if (energyData == null)
            return;
        int count = energyData.currentShowCount;
        // Neither the clock nor a limit takes energy away: a lower count is a spend whose own report is still on its
        // way (a tick can run inside the spend), and that report rolls the label down.
        if (count < cnt)
            return;
        // The clock ticks many times a second while energy grows back: a roll to the count that stands goes on
        // under them, and only a new count or limit cuts it short.
        bool rolling =
            count == cnt && _rollLimit == energyData.finalLimit && UITweens.IsTweening(countLabel);
        originCnt = cnt;
        cnt = count;
        if (rolling)
            return;
        // Between two steps every tick brings the count and limit the label was last given here: while it still holds
        // that text and no roll runs over it, it is left as it is.
        int limit = energyData.finalLimit;
        if (
            count == _shownCount
            && limit == _shownLimit
            && ReferenceEquals(countLabel.Text, _shownProcess)
            && !UITweens.IsTweening(countLabel)
        )
            return;
        UITweens.Kill(countLabel);
        countLabel.Text = energyData.process;
        _shownProcess = countLabel.Text;
        _shownCount = count;
        _shownLimit = limit;
    }

    // The text the clock's ticks last wrote on the count label, and the count and limit it was made of.
    private string? _shownProcess;
    private int _shownCount = -1;
    private int _shownLimit = -1;

    public void updateTimeLabel()
    {
        if (energyData == null)
            return;
        int remain = energyData.refreshRemainTime;
        DateTimeFormatter clock =
            remain > HourSeconds ? DateTimeFormatter.ClockHour : DateTimeFormatter.ClockMinute;
        timeLabel.Text = clock.GetFormatString(remain);
    }

    public void openData_updateEvent(OpenData open) =>
        timeLabel.Text = DateTimeFormatter.ClockHour.GetFormatString(open.nextBeginRemainTime);

    public void onClickAction()
    {
        if (educationNode == null || energyData == null)
            return;
        if (canBuyEnergy)
            PopupManager.Instance.showWindow(new EnergyAddWindow(Energy.NormalEnergy));
        if (energyData.currentCount >= energyData.finalLimit || !isClickToShowTime)
            return;
        if (energyData.openData is { } open)
            openData_updateEvent(open);
        else
            updateTimeLabel();
        isClicked.SelectedIndex = 1;
        Touchable = false;
        UITimers.Once(ShowTimeSeconds, _ =>
        {
            isClicked.SelectedIndex = 0;
            Touchable = true;
        });
    }

    private void unbindCounter()
    {
        if (energyData == null)
            return;
        if (energyData.openData is { } open)
            open.updateEvent -= openData_updateEvent;
        energyData.onRefreshUpdateEvent -= updateTimeLabel;
        energyData.onChangeCountByTimeEvent -= onChangeCountByTimeEvent;
        energyData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unbindCounter();
        if (educationNode != null)
        {
            educationNode.changeEnergyEvent -= onEnergyUIChange;
            educationNode.mainData.changeEnergyEvent -= onEnergyChange;
        }
        educationNode = null;
        UITweens.Kill(countLabel);
        base.Dispose();
    }
}
