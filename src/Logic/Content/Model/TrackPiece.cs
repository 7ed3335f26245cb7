namespace StuntDrive.Logic.Content.Model;

/// <summary>One piece of track, laid on from where the previous one ended.</summary>
public sealed class TrackPiece
{
    public TrackPieceType Type { get; set; }

    /// <summary>Length along the road for straights, ramps, gaps and beams.</summary>
    public float Length { get; set; }

    /// <summary>Turn in degrees for curves and banked turns; slope in degrees for ramps.</summary>
    public float Angle { get; set; }

    /// <summary>Turn radius of curves and banked turns, to the road's middle.</summary>
    public float Radius { get; set; }

    /// <summary>Roll of a banked turn in degrees, the outer edge raised.</summary>
    public float Bank { get; set; }

    /// <summary>Height lost over a gap: the landing lies this much lower than the take-off.</summary>
    public float Drop { get; set; }

    /// <summary>Road width of this piece; 0 takes the course's width (a beam defaults to a narrow one).</summary>
    public float Width { get; set; }

    /// <summary>Low walls along both edges.</summary>
    public bool Rails { get; set; }
}
