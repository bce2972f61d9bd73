namespace Game.Framework;

/// <summary>The three states of a screen's animation controller; each names a state "Base Layer.{name}" and a clip "{controller}_{name}".</summary>
public enum UIAnimationState
{
    Init = 0,
    Enter = 1,
    Exit = 2,
}
