using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.UI.CommonUI;

namespace Zenthra.Shell;

/// <summary>Toasts: a short text that rises and fades above the windows; several in one tenth of a second show as one.</summary>
public sealed partial class Global
{
    public const int NoticeSortingOrder = 10;
    public const string NoticeGraphicsLayer = "30";
    public const float ToastBatchSeconds = 0.1f;

    private static readonly Vector2 NoticeDefaultPos = new(0.5f, 0.417f);
    private static readonly Vector2 EquipDefaultPos = new(0.5f, 0.4f);

    // The height each toast box has in its layout, taken before the first text sizes it.
    private static readonly ConditionalWeakTable<UIComponent, StrongBox<float>> toastLayoutHeights =
        new();

    private readonly List<NoticeStruct> _showNoticeStructs = new();
    private readonly StringBuilder _joined = new();
    private float _currentDelay;

    public NoticeInformationNode? noticeInfoNode { get; private set; }

    public EquipInformationNode? equipInformationNode { get; private set; }

    public int queuedNoticeCount => _showNoticeStructs.Count;

    public void showNoticeInformationNodeByString(string text, Vector2 pos, bool merge)
    {
        if (merge)
            _showNoticeStructs.Add(new NoticeStruct(text, pos));
        else
            playNoticeInformationNode(text, pos);
    }

    public void showNoticeInformationNodeByErrorCode(int code, bool merge)
    {
        if (code == 0)
            return;
        string key = string.Format(
            CultureInfo.InvariantCulture,
            LocalizableDefineKey.ServerErrorKey,
            code
        );
        showNoticeInformationNodeByString(LocalizedUtils.StringForKey(key), Vector2.Zero, merge);
    }

    partial void updateToastBatch()
    {
        if (_showNoticeStructs.Count == 0)
            return;
        _currentDelay += Time.DeltaTime;
        if (_currentDelay < ToastBatchSeconds)
            return;
        _currentDelay = 0;
        _joined.Clear();
        Vector2 pos = Vector2.Zero;
        for (int i = 0; i < _showNoticeStructs.Count; i++)
        {
            if (i > 0)
                _joined.Append(Environment.NewLine);
            _joined.Append(_showNoticeStructs[i].text);
            if (i < _showNoticeStructs.Count - 1)
                pos = _showNoticeStructs[i].pos;
        }
        _showNoticeStructs.Clear();
        playNoticeInformationNode(_joined.ToString(), pos);
    }

    public void playNoticeInformationNode(string text, Vector2 pos)
    {
        noticeInfoNode = onLiveRoot(noticeInfoNode)
            ?? makeNotice<NoticeInformationNode>("NoticeInformationNode", pos, NoticeDefaultPos);
        if (noticeInfoNode != null)
            play(
                noticeInfoNode,
                noticeInfoNode.infoNode,
                noticeInfoNode.infoNode.titleLabel,
                noticeInfoNode.playAni,
                text
            );
    }

    public void playEquipInformationNode(string text, Vector2 pos)
    {
        equipInformationNode = onLiveRoot(equipInformationNode)
            ?? makeNotice<EquipInformationNode>("EquipInformationNode", pos, EquipDefaultPos);
        if (equipInformationNode != null)
            play(
                equipInformationNode,
                equipInformationNode.infoNode,
                equipInformationNode.infoNode.titleLabel,
                equipInformationNode.playAni,
                text
            );
    }

    // A toast node kept from a stage that has gone would play where nobody sees it: it is made again.
    private static T? onLiveRoot<T>(T? node)
        where T : UIComponent
    {
        if (node == null || (!node.IsDisposed && node.Root is { } root && root == UIRoot.Instance))
            return node;
        if (!node.IsDisposed)
            node.Dispose();
        return null;
    }

    // Placed once, where the first toast asked; later ones reuse it where it stands.
    private static T? makeNotice<T>(string component, Vector2 pos, Vector2 fallback)
        where T : UIComponent
    {
        if (
            UIRoot.Instance is not { } root
            || UIPackage.CreateObject("CommonUI", component) is not T node
        )
            return null;
        Vector2 at = pos.LengthSquared() < 1e-10f ? fallback : pos;
        root.AddChild(node);
        node.SetPivot(0.5f, 0.5f, true);
        node.SetPosition(at.X * root.Width, at.Y * root.Height);
        node.SortingOrder = NoticeSortingOrder;
        return node;
    }

    private static void play(
        UIComponent node,
        UIComponent info,
        UIText label,
        UITransition show,
        string text
    )
    {
        show.Stop();
        node.Visible = true;
        label.AutoSize = UIAutoSize.Height;
        label.Text = text;
        node.Touchable = false;
        // On a layer the draw order does not know, the toast would go under the stage and never be seen.
        keepOverlayLayersInFront();
        node.GraphicsLayer = NoticeGraphicsLayer;
        // The box fits this text: never lower than its layout, nor left as tall as a longer toast made it.
        float layoutHeight = toastLayoutHeights
            .GetValue(info, i => new StrongBox<float>(i.Height))
            .Value;
        info.SetSize(info.Width, Math.Max(layoutHeight, label.Height + 60f));
        node.SetSize(info.Width, info.Height);
        show.Play(() => node.Visible = false);
    }

    public static void ModifiedLabelFontSize(UIText field, int size)
    {
        field.Format.Size = size;
        field.SetFormat(field.Format);
    }
}
