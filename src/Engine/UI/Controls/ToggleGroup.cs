using Engine.Core;

namespace Engine.UI;

/// <summary>At most one of its toggles is on; without <see cref="AllowSwitchOff"/> the one that is on stays on when clicked.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < _toggles.Count; i++)
            {
                if (_toggles[i].IsOn)
                    return _toggles[i];
            }

            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    /// <summary>Switches every toggle off (switching off allowed or not), raising their events.</summary>
    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++)
            _toggles[i].IsOn = false;
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsRegistered(Toggle toggle) => _toggles.Contains(toggle);

    /// <summary>True when <paramref name="toggle"/> is the only one on.</summary>
    internal bool IsOnlyOne(Toggle toggle)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != toggle && _toggles[i].IsOn)
                return false;
        }

        return toggle.IsOn;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (other == on || !other.IsOn)
                continue;
            if (notify)
                other.IsOn = false;
            else
                other.SetIsOnWithoutNotify(false);
        }
    }
}
