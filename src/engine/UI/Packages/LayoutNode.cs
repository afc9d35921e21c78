using System.Collections.Generic;
using System.Xml;
using System.Xml.Linq;

namespace Zenthra.Engine.UI;

/// <summary>One element of a layout file, with where it came from for error messages.</summary>
public sealed class LayoutNode
{
    private readonly XElement element;
    private List<LayoutNode>? children;

    internal LayoutNode(XElement element, string file)
    {
        this.element = element;
        File = file;
    }

    /// <summary>The element's name: the kind of object it makes ("Text", "Button", "Row", …).</summary>
    public string Kind => element.Name.LocalName;

    public string File { get; }

    public int Line =>
        ((IXmlLineInfo)element).HasLineInfo() ? ((IXmlLineInfo)element).LineNumber : 0;

    public string? this[string attribute] => element.Attribute(attribute)?.Value;

    public string Name => this["name"] ?? "";

    public IEnumerable<string> AttributeNames
    {
        get
        {
            foreach (XAttribute a in element.Attributes())
                yield return a.Name.LocalName;
        }
    }

    public IReadOnlyList<LayoutNode> Children
    {
        get
        {
            if (children != null)
                return children;
            children = new List<LayoutNode>();
            foreach (XElement e in element.Elements())
                children.Add(new LayoutNode(e, File));
            return children;
        }
    }

    internal UILayoutException Error(string cause) => new(File, Line, cause);
}
