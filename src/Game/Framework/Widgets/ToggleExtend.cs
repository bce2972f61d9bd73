using Engine.Core;
using Engine.UI;

namespace Game.Framework;

/// <summary>A toggle that also swaps two objects by its state: the background while off, the check mark while on (either may be unset).</summary>
public class ToggleExtend : Toggle
{
    public GameObject? m_back_ground;

    public GameObject? m_check_mark;

    private Action<bool>? _showState;

    private Action<bool> ShowStateHandler => _showState ??= ShowState;

    protected override void OnCreate()
    {
        // Taken out and put back, so the handler is never registered twice.
        if (m_back_ground is not null || m_check_mark is not null)
        {
            OnValueChanged.RemoveListener(ShowStateHandler);
            OnValueChanged.AddListener(ShowStateHandler);
        }

        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState(IsOn);
    }

    private void ShowState(bool isOn)
    {
        m_back_ground?.SetActive(!isOn);
        m_check_mark?.SetActive(isOn);
    }
}
