using Engine.Core;

namespace Game.Framework;

/// <summary>Removes its object <see cref="Delay"/> + 0.01 scaled seconds after it started.</summary>
public sealed class AutoDestroy : Behaviour
{
    public float Delay = 2f;

    protected override void Start() => Invoke(nameof(DestroySelf), 0.01f);

    private void DestroySelf() => GameObject.Destroy(Delay);
}
