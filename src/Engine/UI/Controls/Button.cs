using Engine.Platform;

namespace Engine.UI;

/// <summary>Raises <see cref="OnClick"/> for a primary-button click on it (or on a child that does not take clicks itself).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent<Button> OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
            OnClick.Invoke(this, Host.Log);
    }
}
