/*
 * Turns one picture into a mesh of separate quads that callers can bend, tint or re-map.
 * updateTexture lays out the whole-image corners in _verts; setGridWidthAndHeight then has
 * createGrid work out cells from those corners and the node's size into _originalVertex, and
 * resetGrid copies them into _vertex, the set that callers edit. Size and colour must be in place
 * before the cut, since existing cells do not follow later changes to them. The setters raise
 * _dirty, and lateUpdate turns _vertex into mesh data and lowers it, so several edits between two
 * late passes cost one rebuild.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Engine.Objects;

namespace Zenthra.Scene.Nodes;

/// <summary>
/// Draws a picture as a grid of cells whose corners can be moved, recoloured and re-mapped one cell at a time
/// (for deformations); the mesh is rebuilt in the late phase after a change.
/// </summary>
public class CCSpriteGridNode : CCFrameNode
{
    /// <summary>
    /// Corners of the uncut picture, the template for createGrid. lateUpdate uploads only _vertex,
    /// so these reach the mesh through cells alone.
    /// </summary>
    private CCSpriteVertexes _verts = new();
    /// <summary>
    /// The cells as they stand now, row by row from the bottom; null until a cut into more than one
    /// cell, and again after cleanUp.
    /// </summary>
    private CCSpriteVertexes[]? _vertex;
    private uint _gridWidth = 1;
    private uint _gridHeight = 1;
    private uint _gridCount;
    /// <summary>
    /// Up when the mesh may be behind _vertex. While it is down, lateUpdate and resetGrid both do
    /// nothing.
    /// </summary>
    private bool _dirty;
    /// <summary>
    /// First shape of each cell, index for index with _vertex. The two arrays hold separate
    /// objects, so editing a cell leaves its first shape intact.
    /// </summary>
    private CCSpriteVertexes[]? _originalVertex;
    private bool[]? _gridIsEdge;
    /// <summary>
    /// Marks cells that setVertex, setTextureCoordinate and setColor must leave alone; the reset
    /// methods do not look at it.
    /// </summary>
    private bool[]? _gridIsLocked;
    private Vector2 _textureSize;
    private MeshFilter? _filter;
    private MeshRenderer? _renderer;
    private Mesh? _mesh;

    public CCSpriteVertexes vertexes => _verts;

    public CCSpriteVertexes[]? vertex => _vertex;

    public uint gridWidth => _gridWidth;

    public uint gridHeight => _gridHeight;

    public uint gridCount => _gridCount;

    public bool dirty => _dirty;

    public Vector2 textureSize => _textureSize;

    public Mesh? mesh => _mesh;

    public static CCSpriteGridNode gridNode(string? frameName, string? bundleName = null) =>
        gridNode<CCSpriteGridNode>(frameName, bundleName);

    /// <summary>A new grid node (not pooled) showing the frame.</summary>
    public static T gridNode<T>(string? frameName, string? bundleName)
        where T : CCSpriteGridNode, new()
    {
        T node = node<T>("GridNode");
        // The bundle goes in before the frame name, so it is already there for any load that
        // setting the name starts.
        node.bundleName = bundleName;
        node.frameName = frameName;
        return node;
    }

    public static CCSpriteGridNode gridNode() => node<CCSpriteGridNode>("GridNode");

    // A copy has corners and cells of its own: shared, a tint or a moved corner of one grid showed on every copy.
    protected override Component CloneComponent()
    {
        var copy = (CCSpriteGridNode)base.CloneComponent();
        copy._verts = (CCSpriteVertexes)_verts.copy();
        // The copy starts uncut at 1 x 1 and needs its own setGridWidthAndHeight call before any
        // cell can be addressed.
        copy._vertex = null;
        copy._originalVertex = null;
        copy._gridIsEdge = null;
        copy._gridIsLocked = null;
        copy._gridCount = 0;
        copy._gridWidth = 1;
        copy._gridHeight = 1;
        copy._filter = null;
        copy._renderer = null;
        // With no mesh the copy's lateUpdate returns early, so it cannot write into the mesh of
        // the node it came from.
        copy._mesh = null;
        return copy;
    }

    protected override void OnCreate()
    {
        initialize();
        _renderer = GameObject.GetOrAddComponent<MeshRenderer>();
        render = _renderer;
        _filter = GameObject.GetOrAddComponent<MeshFilter>();
        _mesh = new Mesh(GameObject.Name);
        _mesh.MarkDynamic();
    }

    /// <summary>
    /// Loads the picture and lays the whole-image quad over its pixels. A plain name is a texture of the counted cache,
    /// from its bundle when one is named, and its sprite is kept with the cache's sprites so that letting those go gives
    /// the texture back; a package address is a picture of the image store.
    /// </summary>
    public override void updateTexture()
    {
        size = Vector2.Zero;
        // A null name, or a load below that finds nothing, ends with the size at zero while the
        // corners, _textureSize and the renderer's texture keep their earlier values.
        if (frameName is not { } name)
            return;
        SKImage? texture;
        SKRectI rect;
        if (
            name.StartsWith(
                Zenthra.Scene.Cache.CacheUtils.PackageAddressPrefix,
                StringComparison.Ordinal
            )
        )
        {
            Sprite? source = EngineRuntime.Current.Images.Get(name);
            if (source == null)
                return;
            texture = source.Image;
            rect = source.Rect;
        }
        else
        {
            texture = Zenthra.Scene.Cache.CacheManager.AddTexture(name, bundleName);
            if (texture == null)
                return;
            rect = new SKRectI(0, 0, texture.Width, texture.Height);
            Zenthra.Scene.Cache.CacheUtils.Instance.AddSprite(
                name,
                _anchorPoint,
                100f,
                texture,
                rect
            );
        }
        if (_renderer != null)
        {
            _renderer.Texture = texture;
            _renderer.TextureRect = rect;
        }
        // Measured from the rect and not the image, so a picture cut from a larger image keeps its
        // own size: a 64 x 32 rect gives corners (0,0), (64,0), (64,32) and (0,32).
        float w = rect.Width;
        float h = rect.Height;
        _textureSize = new Vector2(w, h);
        corner(_verts.bl, new Vector4(0f, 0f, 0f, 1f), new Vector2(0f, 0f));
        corner(_verts.br, new Vector4(w, 0f, 0f, 1f), new Vector2(1f, 0f));
        corner(_verts.tr, new Vector4(w, h, 0f, 1f), new Vector2(1f, 1f));
        corner(_verts.tl, new Vector4(0f, h, 0f, 1f), new Vector2(0f, 1f));
    }

    /// <summary>
    /// The corner starts fully transparent. handleColorChanged writes the shown colour over it, and
    /// a grid cut before that copies the transparent one.
    /// </summary>
    private static void corner(CCVertex v, Vector4 position, Vector2 uv)
    {
        v.position = position;
        v.texCoord1 = uv;
        v.color = new Color(0f, 0f, 0f, 0f);
    }

    /// <summary>The whole-image corners take the shown colour, premultiplied; cells already made keep theirs.</summary>
    public override void handleColorChanged()
    {
        Color d = _displayColor;
        // Red 1 at alpha 0.5 is stored as red 0.5, alpha 0.5.
        Color c = new(d.R * d.A, d.G * d.A, d.B * d.A, d.A);
        _verts.bl.color = c;
        _verts.br.color = c;
        _verts.tr.color = c;
        _verts.tl.color = c;
        _dirty = true;
    }

    /// <summary>Cuts the picture into width x height cells; one cell or fewer makes none.</summary>
    public void setGridWidthAndHeight(uint width, uint height)
    {
        if (_vertex != null)
            cleanUp();
        _gridWidth = width;
        _gridHeight = height;
        // The bitwise or is at most 1 only when both counts are 0 or 1. A 1 x 2 cut gives 3 and
        // goes on; 0 x 5 gives 5 and goes on too, with empty arrays.
        if ((width | height) <= 1)
            return;
        _gridCount = width * height;
        _vertex = new CCSpriteVertexes[_gridCount];
        _originalVertex = new CCSpriteVertexes[_gridCount];
        _gridIsEdge = new bool[_gridCount];
        _gridIsLocked = new bool[_gridCount];
        // The order matters: createGrid fills the first shapes and raises _dirty, which resetGrid
        // needs before it will copy them into _vertex.
        createGrid();
        resetGrid();
    }

    /// <summary>
    /// Recomputes the first shapes and unlocks all cells, but leaves _vertex as it was; resetGrid
    /// has to follow for the new shapes to show.
    /// </summary>
    public void createGrid()
    {
        if (_originalVertex == null || _gridIsEdge == null || _gridIsLocked == null)
            return;
        float x0 = _verts.bl.position.X;
        float y0 = _verts.bl.position.Y;
        float w = _size.X;
        float h = _size.Y;
        for (uint j = 0; j < _gridHeight; j++)
        for (uint i = 0; i < _gridWidth; i++)
        {
            // Row-major from the bottom left: in a 4 x 3 grid, column 1 of row 2 is cell 9.
            uint index = j * _gridWidth + i;
            // A cell's right side and its neighbour's left side come from the same expression, so
            // they meet without a gap. With x0 at 0, width 200 and 4 columns, column 1 runs from
            // 50 to 100.
            float l = x0 + (float)i / _gridWidth * w;
            float r = x0 + (float)(i + 1) / _gridWidth * w;
            float b = y0 + (float)j / _gridHeight * h;
            float t = y0 + (float)(j + 1) / _gridHeight * h;
            CCSpriteVertexes cell = new();
            initial(cell.bl, _verts.bl, l, b);
            initial(cell.br, _verts.br, r, b);
            initial(cell.tr, _verts.tr, r, t);
            initial(cell.tl, _verts.tl, l, t);
            _originalVertex[index] = cell;
            // In a 4 x 3 grid only cells 5 and 6 are not on the edge.
            _gridIsEdge[index] = j == 0 || j == _gridHeight - 1 || i == 0 || i == _gridWidth - 1;
            _gridIsLocked[index] = false;
        }
        _dirty = true;
    }

    private static void initial(CCVertex v, CCVertex from, float x, float y)
    {
        v.position = new Vector4(x, y, 0f, 1f);
        v.color = from.color;
        v.texCoord1 = from.texCoord1;
    }

    /// <summary>Puts every cell back to its first shape; only when something changed since.</summary>
    public void resetGrid()
    {
        if (!_dirty || _vertex == null || _originalVertex == null)
            return;
        // Fresh copies keep later edits out of the first shapes. Locked cells are put back too,
        // and stay locked.
        for (int i = 0; i < _vertex.Length; i++)
            _vertex[i] = (CCSpriteVertexes)_originalVertex[i].copy();
        _dirty = false;
    }

    /// <summary>
    /// Needed after changing corners directly through vertex, after the single-cell reset methods
    /// and after resetGrid, none of which leave the flag raised for lateUpdate.
    /// </summary>
    public void markAsDirty() => _dirty = true;

    /// <summary>
    /// This and the other methods taking an index need a cut grid: without one the arrays are null
    /// and the call throws, as it does for an index at or past gridCount.
    /// </summary>
    public bool isEdge(uint index) => _gridIsEdge![index];

    public bool isLocked(uint index) => _gridIsLocked![index];

    public void toLock(uint index) => _gridIsLocked![index] = true;

    public void unLock(uint index) => _gridIsLocked![index] = false;

    /// <summary>Moves the cell so its bottom-left corner is at the point, keeping the cell's size.</summary>
    public void setVertex(uint index, Vector2 p)
    {
        if (isLocked(index))
            return;
        // The size is that of an unbent cell, so earlier distortion of this one is lost. On a 200
        // x 90 node cut 4 x 3 a cell is 50 x 30, and moving it to (10,20) puts its top right at
        // (60,50).
        float cw = _size.X / _gridWidth;
        float ch = _size.Y / _gridHeight;
        CCSpriteVertexes cell = _vertex![index];
        cell.bl.position = new Vector4(p.X, p.Y, cell.bl.position.Z, cell.bl.position.W);
        cell.br.position = new Vector4(p.X + cw, p.Y, cell.br.position.Z, cell.br.position.W);
        cell.tr.position = new Vector4(p.X + cw, p.Y + ch, cell.tr.position.Z, cell.tr.position.W);
        cell.tl.position = new Vector4(p.X, p.Y + ch, cell.tl.position.Z, cell.tl.position.W);
        _dirty = true;
    }

    /// <summary>Points the cell's bottom-left corner at a texture pixel.</summary>
    public void setTextureCoordinate(uint index, Vector2 coordinate)
    {
        if (isLocked(index))
            return;
        // In a 64 x 32 picture, pixel (16,8) becomes (0.25,0.25), with y counted from the bottom.
        // Before a picture is loaded the size is zero, and the check avoids dividing by it.
        _vertex![index].bl.texCoord1 =
            _textureSize.X <= 0f || _textureSize.Y <= 0f ? Vector2.Zero : coordinate / _textureSize;
        _dirty = true;
    }

    public void setColor(uint index, Color color)
    {
        if (isLocked(index))
            return;
        // The colour is stored as given, without the multiplication by alpha that
        // handleColorChanged does; a caller wanting the two to match must premultiply first.
        CCSpriteVertexes cell = _vertex![index];
        cell.bl.color = color;
        cell.br.color = color;
        cell.tr.color = color;
        cell.tl.color = color;
        _dirty = true;
    }

    /// <summary>
    /// Works on locked cells as well and does not raise _dirty, so the restored corners show at the
    /// next rebuild that something else asks for.
    /// </summary>
    public void resetVertex(uint index)
    {
        CCSpriteVertexes cell = _vertex![index];
        CCSpriteVertexes first = _originalVertex![index];
        cell.bl.position = first.bl.position;
        cell.br.position = first.br.position;
        cell.tr.position = first.tr.position;
        cell.tl.position = first.tl.position;
    }

    public void resetTextureCoordinate(uint index)
    {
        CCSpriteVertexes cell = _vertex![index];
        CCSpriteVertexes first = _originalVertex![index];
        cell.bl.texCoord1 = first.bl.texCoord1;
        cell.br.texCoord1 = first.br.texCoord1;
        cell.tr.texCoord1 = first.tr.texCoord1;
        cell.tl.texCoord1 = first.tl.texCoord1;
    }

    public void resetColor(uint index)
    {
        CCSpriteVertexes cell = _vertex![index];
        CCSpriteVertexes first = _originalVertex![index];
        cell.bl.color = first.bl.color;
        cell.br.color = first.br.color;
        cell.tr.color = first.tr.color;
        cell.tl.color = first.tl.color;
    }

    /// <summary>
    /// Only the cell data goes. The mesh keeps its last upload, because lateUpdate returns as soon
    /// as _vertex is null.
    /// </summary>
    public void cleanUp()
    {
        _vertex = null;
        _originalVertex = null;
        _gridIsEdge = null;
        _gridIsLocked = null;
        _gridCount = 0;
    }

    protected override void LateUpdate() => LateFromHook();

    public override void lateUpdate(float dt)
    {
        // The flag stays up when the grid or the mesh is missing, so the change is uploaded once
        // both exist.
        if (_vertex == null || !_dirty || _mesh == null)
            return;
        _dirty = false;
        int n = (int)(_gridWidth * _gridHeight);
        // Cells share no vertices, even where they touch, so neighbours can move apart and carry
        // different colours.
        var vertices = new List<Vector3>(4 * n);
        var uvs = new List<Vector2>(4 * n);
        var colors = new List<SKColor>(4 * n);
        var triangles = new List<int>(6 * n);
        for (int k = 0; k < n; k++)
        {
            CCSpriteVertexes cell = _vertex[k];
            foreach (CCVertex v in (CCVertex[])[cell.bl, cell.tl, cell.tr, cell.br])
            {
                vertices.Add(new Vector3(v.position.X, v.position.Y, v.position.Z));
                // Texture rows grow downwards; the grid's v grows upwards.
                uvs.Add(new Vector2(v.texCoord1.X, 1f - v.texCoord1.Y));
                colors.Add(VertexColor.of(v.color));
            }
            // Corners were added as bottom left, top left, top right, bottom right, so both
            // triangles wind the same way. Cell 1 gives 4, 5, 6 and 6, 7, 4.
            triangles.AddRange([4 * k, 4 * k + 1, 4 * k + 2, 4 * k + 2, 4 * k + 3, 4 * k]);
        }
        _mesh.Clear();
        _mesh.SetVertices(vertices);
        _mesh.SetUVs(uvs);
        _mesh.SetTriangles(triangles);
        _mesh.SetColors(colors);
        if (_filter != null)
            _filter.Mesh = _mesh;
    }
}
