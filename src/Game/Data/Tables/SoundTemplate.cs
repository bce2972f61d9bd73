namespace Game.Data;

/// <summary>One sound by id.</summary>
public sealed class SoundTemplate : TableRow<SoundTemplate>
{
    [Cell(1)]
    public string ClipPath = "";

    /// <summary>Seconds before the sound starts.</summary>
    [Cell(2)]
    public float Delay;

    [Cell(3)]
    public float volume;

    [Cell(4)]
    public bool IsLoop;
}
