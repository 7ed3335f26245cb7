using System.Numerics;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Logic.Content.Building;

/// <summary>
/// The colours and patterns of what stands on the road. The standard look is the course palette's; the colour-blind
/// safe look takes colours that stay apart under the common colour-vision deficiencies (blue against orange and
/// yellow, light against dark) and gives each kind a pattern of its own as well: gates striped, the finish chequered,
/// checkpoints in a grid, hazards in stripes.
/// </summary>
public sealed record MarkerLook(
    Vector4 Gate, SurfacePattern GatePattern,
    Vector4 Finish, SurfacePattern FinishPattern,
    Vector4 Checkpoint, SurfacePattern CheckpointPattern,
    Vector4 Cone, Vector4 Barrel, Vector4 Barrier,
    Vector4 Danger, SurfacePattern DangerPattern)
{
    public static MarkerLook Standard { get; } = new(
        CoursePalette.Gate, SurfacePattern.Checker,
        CoursePalette.Arrow, SurfacePattern.Checker,
        CoursePalette.Checkpoint, SurfacePattern.Checker,
        CoursePalette.Cone, CoursePalette.Barrel, CoursePalette.Barrier,
        CoursePalette.Danger, SurfacePattern.None);

    public static MarkerLook ColourBlindSafe { get; } = new(
        CoursePalette.Rgb(0x56b4e9), SurfacePattern.Stripes,
        CoursePalette.Rgb(0xf0e442), SurfacePattern.Checker,
        CoursePalette.Rgb(0x0072b2), SurfacePattern.Grid,
        CoursePalette.Rgb(0xe69f00), CoursePalette.Rgb(0xd55e00), CoursePalette.Rgb(0xf0e442),
        CoursePalette.Rgb(0xd55e00), SurfacePattern.Stripes);

    public static MarkerLook For(bool colourBlindSafe) => colourBlindSafe ? ColourBlindSafe : Standard;
}
