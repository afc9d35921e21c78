using System.Numerics;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Objects;
using Zenthra.Scene.Cache;

namespace Zenthra.Scene.Nodes;

/// <summary>A node showing one line of text, centred on its position, in a font found by name.</summary>
public class CCLabelTTF : CCNode
{
    // Text is drawn five times larger and shrunk back, which keeps it sharp when the battle view zooms in.
    private const int sharpness = 5;

    private TextMeshRenderer? _mesh;
    private string? _fontName;

    /// <summary>How many times a label has asked the cache for a font by name.</summary>
    public static int fontLookups { get; private set; }

    public TextMeshRenderer? mesh => _mesh;

    public static CCLabelTTF? label(string text, string? fontName, int fontSize) =>
        label<CCLabelTTF>(text, fontName, fontSize, "Label");

    /// <summary>A label from the pool's template of that name.</summary>
    public static T? label<T>(string text, string? fontName, int fontSize, string name)
        where T : CCLabelTTF
    {
        T? node = GameObjectCreate.createByPrefab<T>(name);
        if (node == null)
            return null;
        node.str = text;
        node.fontName = fontName;
        node.fontSize = fontSize;
        return node;
    }

    public string str
    {
        get => _mesh?.Text ?? "";
        set
        {
            if (_mesh == null || _mesh.Text == value)
                return;
            _mesh.Text = value;
        }
    }

    public string? fontName
    {
        get => _fontName;
        set
        {
            if (_fontName == value)
                return;
            _fontName = value;
            fontLookups++;
            if (_mesh != null)
                _mesh.Typeface = CacheUtils.Instance.getFontData(value) ?? UIFonts.Primary(false);
        }
    }

    /// <summary>Reads back the drawn size, five times the size last written.</summary>
    public int fontSize
    {
        get => _mesh?.FontSize ?? 0;
        set
        {
            if (_mesh != null && _mesh.FontSize != sharpness * value)
                _mesh.FontSize = sharpness * value;
        }
    }

    protected override void OnCreate()
    {
        _mesh = GameObject.GetOrAddComponent<TextMeshRenderer>();
        _mesh.CharacterSize = 1f / sharpness;
        render = _mesh;
        initialize();
        centreAnchor();
    }

    public override void handleAnchorPointChanged()
    {
        if (_mesh != null && _anchorPoint == centre)
            _mesh.Anchor = TextAnchor.MiddleCenter;
    }

    public override void handleColorChanged()
    {
        if (_mesh != null)
            _mesh.Color = _color.WithAlpha(_displayColor.A);
    }
}
