using Game.Data;

namespace Game.DressUp;

/// <summary>One charm score of a character: the kind and its running total over the worn parts.</summary>
public sealed class CharmInfo
{
    public CharmEnum charmType;
    public int charmValue;

    public CharmInfo(CharmEnum charmType, int charmValue)
    {
        this.charmType = charmType;
        this.charmValue = charmValue;
    }
}
