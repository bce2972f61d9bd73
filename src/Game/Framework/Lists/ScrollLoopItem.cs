using Engine.Core;

namespace Game.Framework;

/// <summary>A row object of a recycling list and the data row it shows.</summary>
public sealed class ScrollLoopItem
{
    public int Index;

    public GameObject? Go;

    public void SetItem(int index, GameObject go)
    {
        Index = index;
        Go = go;
    }
}
