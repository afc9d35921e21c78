/*
 * Builds two nodes on the UI root, the network-wait overlay and the reward fly-in layer, and
 * drives them for the rest of the shell. Start-up registers a listener whose notifications move a
 * counter, and that counter decides whether the wait overlay shows; destroying the hub removes the
 * listener. The Create methods need a live UI root: until they have succeeded the counter still
 * moves, but collect and fly calls do nothing. The multi-touch reset also lives here.
 */
using System;
using Zenthra.Engine.UI;
using Zenthra.Foundation;
using Zenthra.Foundation.Defines;
using Zenthra.Foundation.Notifications;
using Zenthra.Net;
using Zenthra.UI.CommonUI;
using Zenthra.UI.NetworkLoadingUI;

namespace Zenthra.Shell;

/// <summary>The layers above every window that outlive the scenes: the reward fly-in layer and the network-wait overlay.</summary>
public sealed partial class Global
{
    public const int resourceAnimeOrder = 100;
    public const int locusAnimationOrder = 100000;
    public const int networkLoadingOrder = 100001;
    public const int maintenanceOrder = 100002;
    public const int powerSavingNodeOrder = 100003;

    private NetworkLoadingNode? _loadingNode;
    private LocusAnimationNode? _locusNode;
    private int _showLoadingCount;

    public NetworkLoadingNode? networkLoadingNode => _loadingNode;

    public LocusAnimationNode? locusNode => _locusNode;

    public int showLoadingCount => _showLoadingCount;

    partial void startNetworkLoading() =>
        NotificationCenter.Default.Register(
            NetworkNotification.NetworkLoading,
            this,
            onNetworkLoading
        );

    partial void stopNetworkLoading() =>
        NotificationCenter.Default.RemoveRegister(
            NetworkNotification.NetworkLoading,
            this,
            onNetworkLoading
        );

    /// <summary>
    /// A missing, disposed or hidden overlay reads as not visible. The frame update asks this
    /// before raising the quit event, so a back press during a visible wait is consumed without
    /// effect.
    /// </summary>
    partial void readNetworkWaitVisible(ref bool visible) =>
        visible = _loadingNode is { IsDisposed: false, Visible: true };

    private void onNetworkLoading(NotificationMessage message)
    {
        // Only a boxed true counts up; anything else, null included, counts down. Each wait must
        // therefore be closed exactly once: two starts and one end leave 1, and the overlay stays
        // up.
        _showLoadingCount += message.UserInfo is true ? 1 : -1;
        if (_loadingNode != null)
            _loadingNode.show = _showLoadingCount > 0;
    }

    public void CreateNetworkLoadingNode()
    {
        if (_loadingNode != null || UIRoot.Instance is not { } root)
            return;
        _loadingNode =
            UIPackage.CreateObject("NetworkLoadingUI", "NetworkLoadingNode") as NetworkLoadingNode;
        // An object of another type also ends up as null here, so the field stays empty and a
        // later call can try again.
        if (_loadingNode == null)
            return;
        _loadingNode.SortingOrder = networkLoadingOrder;
        root.AddChild(_loadingNode);
        UpdateLoadingNodeView();
        _loadingNode.Visible = false;
    }

    public void UpdateLoadingNodeView()
    {
        if (_loadingNode == null)
            return;
        _loadingNode.SetSize(GRootWH.X, GRootWH.Y);
        _loadingNode.SetPosition(0, 0);
    }

    /// <summary>The reward fly-in layer, made once; on a notched screen it keeps clear of both bands.</summary>
    public void CreateLocusAnimationNode()
    {
        if (_locusNode != null || UIRoot.Instance is not { } root)
            return;
        _locusNode = UIPackage.CreateObject("CommonUI", "LocusAnimationNode") as LocusAnimationNode;
        if (_locusNode == null)
            return;
        _locusNode.SortingOrder = locusAnimationOrder;
        root.AddChild(_locusNode);
        // The top band pushes the layer down and both bands come off its height, so its lower edge
        // stops where the bottom band begins.
        if (isBang)
        {
            _locusNode.SetSize(
                GRootWH.X,
                GRootWH.Y - ScreenParams.IphoneXTopHeight - ScreenParams.IphoneXBottomHeight
            );
            _locusNode.SetPosition(0, ScreenParams.IphoneXTopHeight);
        }
        else
        {
            _locusNode.SetSize(GRootWH.X, GRootWH.Y);
            _locusNode.SetPosition(0, 0);
        }
        _locusNode.Visible = true;
    }

    /// <summary>One product collected: the layer stays, and its counter rises from the point.</summary>
    public void CollectObjectAnimation(
        Rewards.ObjectKeyCount product,
        System.Numerics.Vector2 startPos,
        System.Numerics.Vector2 effectSize,
        bool isAdd,
        float scale,
        bool changePivot
    )
    {
        if (_locusNode == null)
            return;
        _locusNode.status.SelectedPage = "stay";
        _locusNode.CreateIncomeCountNode(product, 0, startPos, isAdd, scale, 0);
        _locusNode.CreateEffectPoolNode(startPos, effectSize, scale, changePivot);
    }

    /// <summary>An item's picture that flies from one point of the screen to another along a curved path.</summary>
    public ObjectLocusNode? SetLocusAnimation(
        System.Numerics.Vector2 startPos,
        System.Numerics.Vector2 endPos,
        Rewards.ObjectConfig objectData,
        bool pivotAsAnchor,
        bool random,
        float scale,
        string? locusName
    )
    {
        // Null comes back when there is no layer or no picture could be made; a picture proves the
        // layer exists, so the call below needs no check.
        if (
            _locusNode?.CreateObjectNode(startPos, objectData, pivotAsAnchor, scale)
            is not { } picture
        )
            return null;
        return _locusNode.CreateObjectLocusNode(picture, startPos, endPos, random, locusName);
    }

    /// <summary>Several products collected: one counter each, half a second apart, from the same point.</summary>
    public void CollectObjectsAnimation(
        System.Collections.Generic.IReadOnlyList<Rewards.ObjectKeyCount> products,
        System.Numerics.Vector2 startPos,
        System.Numerics.Vector2 effectSize,
        bool isAdd,
        float scale,
        int targetId
    )
    {
        if (_locusNode == null)
            return;
        _locusNode.status.SelectedPage = "stay";
        if (products.Count == 0)
            return;
        // The index goes along with each product so that the layer can space the counters out; the
        // effect after the loop is made once for the whole list.
        for (int i = 0; i < products.Count; i++)
            _locusNode.CreateIncomeCountNode(products[i], i, startPos, isAdd, scale, targetId);
        _locusNode.CreateEffectPoolNode(startPos, effectSize, scale, true);
    }

    public void RemoveGetItemAni()
    {
        // Only the page changes: the node stays on the root, and the next collect call switches it
        // back to "stay".
        if (_locusNode != null)
            _locusNode.status.SelectedPage = "remove";
    }

    public void resetMultiTouch()
    {
        // The fields are written directly because the property setter returns early when the flag
        // is already false, which would leave the root's own flag untouched.
        _multiTouchCount = 0;
        _multiTouchEnabled = false;
        if (UIRoot.Instance != null)
            UIRoot.Instance.MultiTouchEnabled = false;
        LogUtils.Log("resetMultiTouch");
    }
}
