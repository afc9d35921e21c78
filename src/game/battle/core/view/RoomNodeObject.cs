using System.Collections.Generic;

namespace Zenthra.Battle.Core.View;

/// <summary>A background id's layers, built once from the background table.</summary>
public sealed class RoomNodeObject
{
    public int id;
    public List<RoomBgNodeObject> bgNodes = new();
}
