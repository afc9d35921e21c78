using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>A pet's figure: the skeleton "pet" + its character number.</summary>
public class PetNode : UnitNode
{
    public const string zLayerName = "UnitEffect";

    public SkeletonAnimation? sa;
    private int _character;
    private PetIns? _petIns;

    public void reload(PetIns? ins) => petIns = ins;

    public PetIns? petIns
    {
        get => _petIns;
        set
        {
            if (ReferenceEquals(_petIns, value))
                return;
            _petIns = value;
            if (value == null)
                return;
            character = value.config?.basic?.character ?? 0;
            reloadSa();
        }
    }

    public int character
    {
        get => _character;
        set
        {
            if (_character == value && sa != null)
                return;
            sa?.remove();
            sa = null;
            _character = value;
            buildFigure("pet" + value.ToString(CultureInfo.InvariantCulture), zLayerName, 0, made =>
                sa = made
            );
        }
    }

    /// <summary>
    /// Taken out of use, the node lets its skeleton go: it returns to its own pool with the node's other children,
    /// and a hold kept on it would leave the next pet made on this node without a figure of its own.
    /// </summary>
    public override void remove()
    {
        SkeletonAnimation? old = sa;
        sa = null;
        _character = 0;
        old?.remove();
        base.remove();
    }

    public void reloadSa()
    {
        size = _petIns?.config?.basic?.size ?? Vector2.Zero;
        if (sa != null)
            sa.scale = 1f;
    }

    public void unloadSa() { }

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
}
