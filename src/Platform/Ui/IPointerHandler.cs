using System.Numerics;

namespace StuntDrive.Platform.Ui;

/// <summary>A component that takes the pointer: positions are in the canvas's reference units.</summary>
public interface IPointerHandler
{
    void PointerDown(Vector2 position, UiBox box);

    void PointerDrag(Vector2 position, UiBox box);

    void PointerUp(Vector2 position, UiBox box, bool inside);
}
