namespace Game.Framework;

/// <summary>The list component that screens put on their list objects.</summary>
public class ScrollView : ScrollViewBase
{
}
