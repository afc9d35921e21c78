using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>A foe's figure: the skeleton "enemy" + its character number, with the slot attachments of its row.</summary>
public class FoeNode : UnitContactNode
{
    public const string zLayerName = "Unit";

    public SkeletonAnimation? sa;
    private int _character;
    private FoeIns? _foeIns;

    public void reload(FoeIns? ins) => foeIns = ins;

    public FoeIns? foeIns
    {
        get => _foeIns;
        set
        {
            if (ReferenceEquals(_foeIns, value))
                return;
            if (_foeIns != null && sa != null)
                unloadSa();
            _foeIns = value;
            if (value == null)
                return;
            character = value.config?.basic.character ?? 0;
            reloadSa();
        }
    }

    /// <summary>Setting it always builds the skeleton anew, even for the same number.</summary>
    public int character
    {
        get => _character;
        set
        {
            sa?.remove();
            sa = null;
            _character = value;
            buildFigure(
                "enemy" + value.ToString(CultureInfo.InvariantCulture),
                zLayerName,
                unit?.id ?? 0,
                made => sa = made
            );
        }
    }

    /// <summary>
    /// Taken out of use, the node lets its skeleton and its foe go: the skeleton returns to its own pool with the
    /// node's other children, and a hold kept on it would take it from the next foe that is handed it.
    /// </summary>
    public override void remove()
    {
        SkeletonAnimation? old = sa;
        sa = null;
        _foeIns = null;
        _character = 0;
        old?.remove();
        base.remove();
    }

    public void reloadSa()
    {
        FoeBasicConfig? basic = _foeIns?.config?.basic;
        if (basic == null)
            return;
        size = basic.size * basic.scale;
        if (sa == null)
            return;
        sa.scale = basic.scale;
        foreach (var slot in _foeIns!.config!.spine.slots)
            sa.setAttachment(slot.slot, slot.attachment);
    }

    public void unloadSa()
    {
        if (sa == null || _foeIns?.config == null)
            return;
        foreach (var slot in _foeIns.config.spine.slots)
            sa.setAttachment(slot.slot, null);
    }

    public void setDirection(float value) => scaleX = value;

    public Vector2 getHurtPos(INode target) => ViewBones.inNode(sa, target, "hurt");

    public Vector2 getHurtPos(UIObject target) => ViewBones.inUI(this, sa, target, "hurt");

    public Vector2 getShootPos(INode target) => ViewBones.inNode(sa, target, "shoot");

    public Vector2 getShootPos(UIObject target) => ViewBones.inUI(this, sa, target, "shoot");

    public Vector2 getShoot1Pos(INode target) => ViewBones.inNode(sa, target, "shoot1");

    public Vector2 getShoot1Pos(UIObject target) => ViewBones.inUI(this, sa, target, "shoot1");

    public Vector2 getBodyPos(INode target) => ViewBones.inNode(sa, target, "body1");

    public Vector2 getBodyPos(UIObject target) => ViewBones.inUI(this, sa, target, "body1");

    public Vector2 getHeadPos(INode target) => ViewBones.inNode(sa, target, "yun");

    public Vector2 getHeadPos(UIObject target) => ViewBones.inUI(this, sa, target, "yun");

    public Vector2 getTouPos(INode target) => ViewBones.inNode(sa, target, "tou");

    public Vector2 getTouPos(UIObject target) => ViewBones.inUI(this, sa, target, "tou");
}
