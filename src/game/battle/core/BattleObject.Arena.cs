using System;
using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

// The arena units and fitting the battle camera to a world width.
public partial class BattleObject
{
    public event Action? resetCameraAction;

    public Edge? edge { get; set; }

    public Room? room { get; set; }

    public void startRoom()
    {
        edge = unitMgr?.createEdge() as Edge;
        room = unitMgr?.createRoom() as Room;
    }

    public void stopRoom()
    {
        unitMgr?.deleteUnits(UnitGroup.Room, null);
        room = null;
        unitMgr?.deleteUnits(UnitGroup.Edge, null);
        edge = null;
    }

    /// <summary>Fits the battle camera to a world width; the view's lower-left corner becomes the world origin.</summary>
    public void resetCameraByWidth(float width)
    {
        if (cameraSizeForWidth(width) is not { } size || mainNode == null)
            return;
        (int screenWidth, int screenHeight) = mainNode.screenSize;
        mainNode.placeCamera(-(size * screenWidth) / screenHeight, -size, size);
        resetCameraAction?.Invoke();
    }

    /// <summary>Eases the battle camera to a world width over real seconds.</summary>
    public void resizeCameraByWidth(float width, float seconds)
    {
        if (cameraSizeForWidth(width) is { } size)
            mainNode?.resizeCamera(size, seconds);
    }

    // The orthographic size that shows the width, the design height kept in view: half the screen's pixel height,
    // scaled by how far the width asks to zoom out.
    private float? cameraSizeForWidth(float width)
    {
        if (mainNode == null)
            return null;
        (int screenWidth, int screenHeight) = mainNode.screenSize;
        if (screenWidth <= 0 || screenHeight <= 0)
            return null;
        float scale = BattleUtils.Instance.getScaleByDesignSize(
            width,
            BattleUtils.Height * 0.01f,
            screenWidth,
            screenHeight
        );
        return scale * 0.01f * (screenHeight / 2);
    }
}
