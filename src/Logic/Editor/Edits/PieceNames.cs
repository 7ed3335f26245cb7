/*
 * Maps piece and prop kinds to fixed English words by two stateless switches; edit descriptions
 * and the one-line piece summary use the piece names.
 */
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>How the editor names the kinds of piece and of prop.</summary>
public static class PieceNames
{
    /// <summary>
    /// Lower case without an article, since callers build sentences around it: a gap at index 3
    /// gives "Insert a gap at piece 4".
    /// </summary>
    public static string Of(TrackPieceType type) => type switch
    {
        TrackPieceType.Straight => "straight",
        TrackPieceType.CurveLeft => "left curve",
        TrackPieceType.CurveRight => "right curve",
        TrackPieceType.RampUp => "ramp up",
        TrackPieceType.RampDown => "ramp down",
        TrackPieceType.Gap => "gap",
        TrackPieceType.Beam => "beam",
        TrackPieceType.BankLeft => "banked left turn",
        TrackPieceType.BankRight => "banked right turn",
    };


    /// <summary>
    /// Capitalised, unlike piece names; a value with no arm throws SwitchExpressionException.
    /// </summary>
    public static string OfProp(PropKind kind) => kind switch
    {
        PropKind.Bridge => "Bridge",
        PropKind.Barrier => "Wall",
        PropKind.Arrow => "Arrow",
        PropKind.Light => "Lamp",
        PropKind.Camera => "Camera",
    };
}
