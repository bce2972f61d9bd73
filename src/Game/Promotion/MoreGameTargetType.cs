namespace Game.Promotion;

/// <summary>What a click on a campaign opens.</summary>
public enum MoreGameTargetType
{
    Url = 0,
    App_Store_App = 1,
    Downloadable_App = 2,
}
