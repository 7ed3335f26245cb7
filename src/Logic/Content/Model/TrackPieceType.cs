/*
 * Straight is the zero value, so a new TrackPiece starts as one.
 */
namespace StuntDrive.Logic.Content.Model;

public enum TrackPieceType
{
    Straight,
    CurveLeft,
    CurveRight,
    RampUp,
    RampDown,
    Gap,
    Beam,
    BankLeft,
    BankRight,
}
