using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// Each kind of piece as the editor lays it: the values a new one has, and the steps its keys change them by (its
/// main value: a length, or a turn's angle; its second: a turn's radius or a ramp's slope), kept within the format's
/// ranges.
/// </summary>
public static class PieceKinds
{
    public static readonly TrackPieceType[] All = Enum.GetValues<TrackPieceType>();

    public static TrackPiece New(TrackPieceType type) => type switch
    {
        TrackPieceType.Straight => new TrackPiece { Type = type, Length = 40 },
        TrackPieceType.CurveLeft or TrackPieceType.CurveRight => new TrackPiece { Type = type, Angle = 90, Radius = 40 },
        TrackPieceType.BankLeft or TrackPieceType.BankRight => new TrackPiece { Type = type, Angle = 90, Radius = 50, Bank = 15 },
        TrackPieceType.RampUp or TrackPieceType.RampDown => new TrackPiece { Type = type, Length = 20, Angle = 10 },
        TrackPieceType.Gap => new TrackPiece { Type = type, Length = 8 },
        TrackPieceType.Beam => new TrackPiece { Type = type, Length = 30 },
    };

    /// <summary>How much smaller a fine step is than a step.</summary>
    public const float FineStep = 0.2f;

    /// <summary>
    /// The piece with its main value (<paramref name="second"/>: its second value) moved by <paramref name="steps"/>
    /// steps (<paramref name="fine"/>: fine ones), kept to a tenth.
    /// </summary>
    public static TrackPiece Adjusted(TrackPiece piece, int steps, bool second, bool fine = false)
    {
        var changed = Copy(piece);
        var by = steps * (fine ? FineStep : 1f);
        switch (piece.Type, second)
        {
            case (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, false):
                changed.Angle = Tenth(Math.Clamp(piece.Angle + 15 * by, 15, 360));
                break;
            case (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, true):
                changed.Radius = Tenth(Math.Clamp(piece.Radius + 5 * by, 10, 500));
                break;
            case (TrackPieceType.RampUp or TrackPieceType.RampDown, true):
                changed.Angle = Tenth(Math.Clamp(piece.Angle + by, 1, 40));
                break;
            case (TrackPieceType.Gap, true):
                changed.Drop = Tenth(Math.Clamp(piece.Drop + by, 0, 100));
                break;
            case (TrackPieceType.RampUp or TrackPieceType.RampDown, false):
                changed.Length = Tenth(Math.Clamp(piece.Length + 2 * by, 2, 200));
                break;
            case (TrackPieceType.Gap, false):
                changed.Length = Tenth(Math.Clamp(piece.Length + by, 1, 100));
                break;
            default:
                changed.Length = Tenth(Math.Clamp(piece.Length + 5 * by, 5, 1000));
                break;
        }
        return changed;
    }

    /// <summary>Whether a piece has a second value (a radius, a slope or a drop).</summary>
    public static bool HasSecond(TrackPiece piece) => piece.Type is not (TrackPieceType.Straight or TrackPieceType.Beam);

    /// <summary>The piece with its main value (<paramref name="second"/>: its second value) set to what was typed, as typed.</summary>
    public static TrackPiece WithValue(TrackPiece piece, float value, bool second)
    {
        var changed = Copy(piece);
        switch (piece.Type, second)
        {
            case (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, false):
            case (TrackPieceType.RampUp or TrackPieceType.RampDown, true):
                changed.Angle = value;
                break;
            case (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, true):
                changed.Radius = value;
                break;
            case (TrackPieceType.Gap, true):
                changed.Drop = value;
                break;
            default:
                changed.Length = value;
                break;
        }
        return changed;
    }

    /// <summary>What is typed for a piece: "length in m", "turn in degrees"...</summary>
    public static string ValueName(TrackPiece piece, bool second) => (piece.Type, second) switch
    {
        (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, false) => "turn in degrees",
        (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, true) => "radius in m",
        (TrackPieceType.RampUp or TrackPieceType.RampDown, true) => "slope in degrees",
        (TrackPieceType.Gap, true) => "drop in m",
        _ => "length in m",
    };

    /// <summary>How a piece's main value (<paramref name="second"/>: its second value) reads: "40 m", "90°".</summary>
    public static string Shown(TrackPiece piece, bool second) => (piece.Type, second) switch
    {
        (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, false) => $"{piece.Angle:0.#}°",
        (TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight, true) => $"{piece.Radius:0.#} m",
        (TrackPieceType.RampUp or TrackPieceType.RampDown, true) => $"{piece.Angle:0.#}°",
        (TrackPieceType.Gap, true) => $"{piece.Drop:0.#} m",
        _ => $"{piece.Length:0.#} m",
    };

    /// <summary>The piece with its rails switched.</summary>
    public static TrackPiece WithRails(TrackPiece piece, bool rails)
    {
        var changed = Copy(piece);
        changed.Rails = rails;
        return changed;
    }

    /// <summary>What a piece is, in a line: "right curve, 90° at 40 m, rails".</summary>
    public static string Describe(TrackPiece piece)
    {
        var what = Edits.PieceNames.Of(piece.Type);
        var values = piece.Type switch
        {
            TrackPieceType.CurveLeft or TrackPieceType.CurveRight => $"{piece.Angle:0}° at {piece.Radius:0} m",
            TrackPieceType.BankLeft or TrackPieceType.BankRight => $"{piece.Angle:0}° at {piece.Radius:0} m, banked {piece.Bank:0}°",
            TrackPieceType.RampUp or TrackPieceType.RampDown => $"{piece.Length:0} m at {piece.Angle:0}°",
            TrackPieceType.Gap => piece.Drop > 0 ? $"{piece.Length:0} m, {piece.Drop:0} m down" : $"{piece.Length:0} m",
            _ => $"{piece.Length:0} m",
        };
        return what + ", " + values + (piece.Rails ? ", rails" : "");
    }

    private static float Tenth(float value) => MathF.Round(value * 10f) / 10f;

    private static TrackPiece Copy(TrackPiece piece) => new()
    {
        Type = piece.Type,
        Length = piece.Length,
        Angle = piece.Angle,
        Radius = piece.Radius,
        Bank = piece.Bank,
        Drop = piece.Drop,
        Width = piece.Width,
        Rails = piece.Rails,
    };
}
