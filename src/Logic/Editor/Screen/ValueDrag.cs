using System.Numerics;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Editor.Screen;

/// <summary>
/// A row of the editor's values under the mouse: dragged sideways it changes its value a step for every few pixels
/// (fine steps with Shift held), the whole drag one edit; clicked without a drag it is chosen and its value typed.
/// </summary>
public sealed class ValueDrag : Component, IPointerHandler
{
    /// <summary>Canvas units of a drag that make one step.</summary>
    public const float UnitsPerStep = 12f;

    public CourseEditorScreen screen = null!;
    public int row;

    private float startX;
    private int applied;
    private bool moved;

    void IPointerHandler.PointerDown(Vector2 position, UiBox box)
    {
        (startX, applied, moved) = (position.X, 0, false);
        screen.Choose(row);
    }

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box)
    {
        var steps = (int)((position.X - startX) / UnitsPerStep);
        if (steps == applied) return;
        screen.DragValue(row, steps - applied, fine: Engine.Input.ShiftHeld, first: !moved);
        (applied, moved) = (steps, true);
    }

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside)
    {
        if (!moved && inside) screen.TypeValue(row);
    }
}
