using Engine.Core;

namespace Game.Framework;

/// <summary>A starting point for a new component: it does nothing on creation, at start or in a frame.</summary>
public sealed class ExampleScript : Behaviour
{
}
