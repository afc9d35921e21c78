using System;
using System.Numerics;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Foundation;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Objects;
using Zenthra.Foundation.Render;

namespace Zenthra.Scene.Nodes;

/// <summary>
/// The base scene node: a logical copy of its transform, content size and anchor, cascading colour and opacity, and
/// a place in the tree and in the draw-order list that ticks the battle.
/// </summary>
public partial class CCNode : Component, INode, INodeSetter
{
    // Two points closer than this (squared) count as the same.
    private const float sameVectorEpsilon = 1e-10f;

    protected Vector2 _xy;
    protected Vector2 _velocity;
    protected float _scaleX = 1f;
    protected float _scaleY = 1f;
    protected float _rotation;
    protected bool _velocityDirty;
    protected string _zLayer = "0";
    protected int _zOrder;
    protected bool _visible = true;
    protected bool _paused;
    protected bool _cascadeColorEnabled;
    protected bool _cascadeOpacityEnabled;
    protected Vector2 _size;
    protected Vector2 _anchorPoint;
    protected Color _color = Color.White;
    protected Color _displayColor = Color.White;
    protected Renderer? _render;
    protected ExtendList<INode> _children = new();
    protected Transform? _tf;
    public bool tfExist { get; set; }

    /// <summary>
    /// Added to the logical position to place the transform; only image nodes move their pivot. A new offset moves the
    /// transform with it, so the node stays where it was last placed (a new picture of another size, a new scale).
    /// </summary>
    public Vector2 pivotOffset
    {
        get => _pivotOffset;
        set
        {
            if (!tfExist)
            {
                _pivotOffset = value;
                return;
            }
            // Where the node is now: the transform may have been moved since its position was last read.
            Vector2 at = _tf!.LocalPosition - _pivotOffset;
            _pivotOffset = value;
            _xy = at;
            _tf.LocalPosition = at + value;
        }
    }

    private Vector2 _pivotOffset;
    protected int _layer;
    public object? userData { get; set; }
    public bool renderExist;
    protected INode? _parent;
    public INode? prev { get; set; }
    public INode? next { get; set; }
    public bool parentExist { get; set; }
    public bool setParentByStayWorldPosition { get; set; }
    protected string? _title;
    public int titleHashCode { get; set; }
    protected Body? _attachBody;
    public bool attachBodyExist { get; set; }
    protected bool _removeOver;
    protected CCNodeShaderObject? _shaderObject;

    public GameObject go => GameObject;

    public Transform? tf => _tf;

    public Body? attachBody => _attachBody;

    /// <summary>Attaches (or with none detaches) the rigid body whose velocity this node drives.</summary>
    public void setAttachBody(Body? body)
    {
        _attachBody = body;
        attachBodyExist = body != null;
    }

    public virtual int layer
    {
        get => _layer;
        set
        {
            _layer = value;
            if (!GameObject.IsAlive(attachedObject))
            {
                LogUtils.Error("CCNode.setLayer:this.go == null");
                return;
            }
            attachedObject!.Layer = value;
            foreach (INode child in _children.Array)
                child.layer = value;
        }
    }

    private GameObject? attachedObject => IsDestroyed || !tfExist ? null : GameObject;

    public virtual INode? parent
    {
        get => _parent;
        set
        {
            leaveParent(value);
            removeSortingList();
            movePasses(_parent, value);
            _parent = value;
            parentExist = value != null;
            addSortingList();
        }
    }

    public virtual float scale
    {
        get => _scaleX;
        set
        {
            _scaleX = value;
            _scaleY = value;
            if (tfExist)
                _tf!.LocalScale = new Vector2(value, value);
            onScaleChangedInvoke();
            handleScaleChanged();
        }
    }

    public virtual float scaleX
    {
        get => _scaleX;
        set
        {
            _scaleX = value;
            if (tfExist)
                _tf!.LocalScale = new Vector2(value, _tf.LocalScale.Y);
            onScaleChangedInvoke();
            handleScaleChanged();
        }
    }

    public virtual float scaleY
    {
        get => _scaleY;
        set
        {
            _scaleY = value;
            if (tfExist)
                _tf!.LocalScale = new Vector2(_tf.LocalScale.X, value);
            onScaleChangedInvoke();
            handleScaleChanged();
        }
    }

    public float ScaleX
    {
        set
        {
            _scaleX = value;
            if (tfExist)
                _tf!.LocalScale = new Vector2(value, _tf.LocalScale.Y);
        }
    }

    public virtual float rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            if (tfExist)
                _tf!.LocalRotation = value;
            onRotationChangedInvoke();
        }
    }

    public virtual float radian
    {
        get => rotation * 0.017453292f;
        set => rotation = value * 57.29578f;
    }

    public virtual float alpha
    {
        get => _color.A;
        set
        {
            if (value == _displayColor.A)
                return;
            _color = _color.WithAlpha(value);
            _displayColor = _displayColor.WithAlpha(value);
            cascadeOpacityIfNeeded();
            showDisplayedAlpha();
        }
    }

    /// <summary>Shows the displayed alpha: the renderer's opacity, or what a kind draws with instead.</summary>
    protected virtual void showDisplayedAlpha()
    {
        if (renderExist)
            RendererSetter.setOpacity(_render!, _displayColor.A);
    }

    public string? title
    {
        get => _title;
        set
        {
            _title = value;
            titleHashCode = NodeName.hash(value);
        }
    }

    public string zLayer
    {
        get => _zLayer;
        set
        {
            _zLayer = value;
            if (renderExist)
                _render!.SortingLayerName = NodeName.sortingLayer(value);
        }
    }

    public virtual int zOrder
    {
        get => _zOrder;
        set
        {
            _zOrder = value;
            if (renderExist)
                _render!.SortingOrder = value;
            removeSortingList();
            addSortingList();
        }
    }

    public virtual bool visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            handleVisibleChanged();
        }
    }

    public bool paused
    {
        get
        {
            for (INode? n = this; n != null; n = n.parent)
                if (n is CCNode { _paused: true })
                    return true;
            return false;
        }
        set => _paused = value;
    }

    public virtual bool cascadeColorEnabled
    {
        get => _cascadeColorEnabled;
        set
        {
            _cascadeColorEnabled = value;
            cascadeColorIfNeeded();
        }
    }

    public virtual bool cascadeOpacityEnabled
    {
        get => _cascadeOpacityEnabled;
        set
        {
            _cascadeOpacityEnabled = value;
            cascadeOpacityIfNeeded();
        }
    }

    public float x
    {
        get => _xy.X;
        set => xy = new Vector2(value, _xy.Y);
    }

    public float y
    {
        get => _xy.Y;
        set => xy = new Vector2(_xy.X, value);
    }

    /// <summary>The position last written; the transform sits at it plus <see cref="pivotOffset"/>.</summary>
    public virtual Vector2 xy
    {
        get => _xy;
        set
        {
            _xy = value;
            if (tfExist)
                _tf!.LocalPosition = value + pivotOffset;
            onPositionChangedInvoke();
        }
    }

    public virtual float width
    {
        get => size.X;
        set => size = new Vector2(value, size.Y);
    }

    public virtual float height
    {
        get => size.Y;
        set => size = new Vector2(size.X, value);
    }

    public virtual Vector2 size
    {
        get => _size;
        set
        {
            if (same(value, _size))
                return;
            _size = value;
            handleContentSizeChanged();
            onSizeChangedInvoke();
        }
    }

    public Vector2 anchorPoint
    {
        get => _anchorPoint;
        set
        {
            if (same(value, _anchorPoint))
                return;
            _anchorPoint = value;
            handleAnchorPointChanged();
        }
    }

    public virtual Vector2 velocity
    {
        get => _velocity;
        set
        {
            if (same(value, _velocity))
                return;
            _velocity = value;
            _velocityDirty = true;
            queueVelocity();
        }
    }

    public Renderer? render
    {
        get => _render;
        set
        {
            _render = value;
            renderExist = value != null;
        }
    }

    public virtual Color color
    {
        get => _color;
        set
        {
            _color = new Color(value.R, value.G, value.B, _color.A);
            // A tint changes the hue, not how faded the node is shown: the cascaded opacity stays.
            _displayColor = new Color(value.R, value.G, value.B, _displayColor.A);
            cascadeColorIfNeeded();
            handleColorChanged();
        }
    }

    public Color displayColor => _displayColor;

    public CCNodeShaderObject? shaderObject
    {
        get => _shaderObject;
        protected set => _shaderObject = value;
    }

    public virtual string defaultShaderName => "Sprites/Default";

    /// <summary>The renderer's material; none without a renderer. An empty write is ignored.</summary>
    public Material? material
    {
        get => renderExist ? _render!.Material as Material : null;
        set
        {
            if (value != null && renderExist)
                _render!.Material = value;
        }
    }

    public Shader? shader => material?.shader;

    /// <summary>Gives the renderer a pooled material with the named shader; ignored without a renderer.</summary>
    public string? shaderName
    {
        get => shader?.name;
        set
        {
            if (!renderExist || _shaderObject == null)
                return;
            _shaderObject.set(value);
            if (_shaderObject.material != null)
                _render!.Material = _shaderObject.material;
        }
    }

    public void resetShaderObject() => shaderName = defaultShaderName;

    /// <summary>A node from the recycling pool's template of that name.</summary>
    public static CCNode? node(string name) => GameObjectCreate.createByPrefab<CCNode>(name);

    /// <summary>A new scene object of that name carrying a fresh node of kind T.</summary>
    public static T node<T>(string name)
        where T : CCNode, new() => GameObjectCreate.create<T>(name);

    private static bool same(Vector2 a, Vector2 b) =>
        Vector2.DistanceSquared(a, b) < sameVectorEpsilon;

    protected static readonly Vector2 centre = new(0.5f, 0.5f);

    /// <summary>
    /// Kinds that draw sit on their centre: an anchor off it is put back directly (no size or anchor events) and the
    /// kind places itself again.
    /// </summary>
    protected void centreAnchor()
    {
        if (same(_anchorPoint, centre))
            return;
        _anchorPoint = centre;
        handleAnchorPointChanged();
    }

    public Vector2 convertToNodeSpace(float x, float y) => convertToNodeSpace(new Vector2(x, y));

    public Vector2 convertToNodeSpace(Vector2 point) =>
        tfExist ? _tf!.InverseTransformPoint(point) : point;

    public Vector2 convertToWorldSpace(float x, float y) => convertToWorldSpace(new Vector2(x, y));

    public Vector2 convertToWorldSpace(Vector2 point) =>
        tfExist ? _tf!.TransformPoint(point) : point;

    public Vector2 transformPoint(Vector2 pt, INode targetNode) =>
        targetNode.convertToNodeSpace(convertToWorldSpace(pt));

    public override string ToString() => $"{GetType().Name}({_title})";
}
