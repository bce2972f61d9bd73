using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;

namespace Engine.UI;

/// <summary>
/// The record of one pointer button's gesture, handed to every handler of that gesture. Positions are screen
/// pixels, origin bottom-left. A handler may clear <see cref="PointerPress"/> and <see cref="PointerDrag"/>
/// (<see cref="ClearTargets"/>): the rest of the gesture (drag steps, drag end, release, click) then no longer
/// reaches the objects that had them.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(PointerButton button) => Button = button;

    public PointerButton Button { get; }

    /// <summary>The button's id: 0 primary (left), 1 right, 2 middle.</summary>
    public int PointerId => (int)Button;

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel steps this frame on the vertical axis (positive away from the player).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The object under the pointer this frame (the hit graphic's object), or null.</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (a down handler, else a click handler), or null.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object hit at the press, whether it handles anything or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that receives drag events of this gesture, or null.</summary>
    public GameObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>The camera of the canvas hit at the press (null for an overlay canvas); convert press-related points with it.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.Camera;

    public Camera? EnterEventCamera => PointerCurrentRaycast.Camera;

    /// <summary>Set once the drag began; still set in the click and end-drag of that gesture.</summary>
    public bool Dragging { get; set; }

    /// <summary>Cleared when the press target loses the gesture to another drag handler.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>When false, a drag begins at the first movement instead of after the threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Presses of the same target in quick succession (0.3 s of real time), counting this one.</summary>
    public int ClickCount { get; set; }

    /// <summary>Real time of the last press, seconds since start-up.</summary>
    public double ClickTime { get; set; }

    internal GameObject? LastPress { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>Stops the rest of this gesture from reaching the pressed and dragged objects.</summary>
    public void ClearTargets()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
    }

    public override string ToString() =>
        $"{Button} at {Position} press={PointerPress?.Name} drag={PointerDrag?.Name} enter={PointerEnter?.Name} dragging={Dragging}";
}
