using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Rules;

// The head texts and the floating damage and heal numbers of the unit.
public partial class HealthUnit
{
    /// <summary>Text page of a heal number on the floating text.</summary>
    private const int HealTextType = 2;

    protected UnitTextObject? _textObject;
    protected UnitDamageTextObject? _damageTextObject;

    public UnitTextObject? textObject => _textObject;
    public UnitDamageTextObject? damageTextObject => _damageTextObject;

    public void prepareText()
    {
        _textObject = new UnitTextObject();
        _damageTextObject = createUnitObject<UnitDamageTextObject>();
    }

    public void startText() => _textObject?.startWithUnit(this);

    public void updateText(float dt) => _textObject?.update(dt);

    public void stopText()
    {
        _textObject?.clearText();
        _textObject?.stop();
    }

    /// <summary>"+" and the amount as a short number, in the heal page, at the unit's own facing.</summary>
    private void showHealNumber(double count) =>
        _damageTextObject?.addText(
            "+" + ObjectConvert.toMPLString(count),
            HealTextType,
            0,
            0,
            0f,
            null,
            1f,
            0f,
            0f,
            1f,
            1f
        );
}
