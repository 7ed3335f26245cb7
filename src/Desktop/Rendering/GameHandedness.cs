using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// The game's frame has +x to the right of a view along +z with +y up (Transform.Right), while Raylib's camera
/// shows +x on the left. Inside the 3D pass the projection is mirrored so right is right, and the front-face
/// winding is swapped with it, so culling and the shader's facing test stay as they were.
/// </summary>
internal static class GameHandedness
{
    private const int Clockwise = 0x0900;
    private const int CounterClockwise = 0x0901;

    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.Scalef(-1f, 1f, 1f);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        FrontFace(Clockwise);
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        FrontFace(CounterClockwise);
    }

    private static bool frontFaceReachable = true;

    /// <summary>Sets the winding taken as the front; without the OpenGL entry point the culled side swaps instead.</summary>
    private static void FrontFace(int mode)
    {
        if (frontFaceReachable)
        {
            try
            {
                NativeGl.FrontFace(mode);
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                frontFaceReachable = false;
            }
        }
        Rlgl.SetCullFace(mode == Clockwise ? 0 : 1);
    }
}
