namespace Game;

/// <summary>The game's top-level states; a value's name is its state's key in the machine.</summary>
public enum GameStateName
{
    None = 0,
    DressUp = 1,
    DanceChoose = 2,
    Dancing = 3,
    Diy = 4,
}
