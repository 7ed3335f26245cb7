using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>
/// The speed the racing line asks for on a piece laid in the editor, in m/s: flat out on the straight, what the
/// radius allows through a turn, a steady launch speed over ramps and gaps, care on a narrow beam.
/// </summary>
public static class RacingSpeed
{
    private const float Flat = 24f;
    private const float Launch = 21f;
    private const float Beam = 14f;
    private const float TurnGrip = 6f;
    private const float BankedGrip = 9f;

    public static float For(TrackPiece piece) => MathF.Round(piece.Type switch
    {
        TrackPieceType.Straight => Flat,
        TrackPieceType.CurveLeft or TrackPieceType.CurveRight => MathF.Min(Flat, MathF.Sqrt(TurnGrip * MathF.Max(piece.Radius, 1f))),
        TrackPieceType.BankLeft or TrackPieceType.BankRight => MathF.Min(Flat, MathF.Sqrt(BankedGrip * MathF.Max(piece.Radius, 1f))),
        TrackPieceType.RampUp or TrackPieceType.RampDown or TrackPieceType.Gap => Launch,
        TrackPieceType.Beam => Beam,
    });
}
