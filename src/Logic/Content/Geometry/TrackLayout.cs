/*
 * Turns a course's list of pieces into a row of road samples and answers questions about places
 * along it. The constructor first sums the piece lengths into start distances, then walks the
 * pieces once, carrying position and heading from step to step; slope and roll are worked out from
 * the distance alone. Lookups by distance search the finished samples and blend the two around it,
 * and the pose methods build on that lookup. Samples must stay in order of distance for the search
 * to work, and a track needs at least one piece before a lookup can succeed.
 */
using System.Numerics;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Maths;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>
/// Lays a course's pieces end to end from its start pose: the road's middle sampled about every metre, with
/// its heading, slope, roll and width. Distances run along the ground; ramps blend their slope in and out
/// except at a gap's lip, which keeps the ramp's full angle for the take-off.
/// </summary>
public sealed class TrackLayout
{
    /// <summary>
    /// The longest step between samples; a piece is cut into equal steps no longer than this.
    /// </summary>
    private const float Step = 1f;
    /// <summary>
    /// The most a slope blend may take on each side of a joint; short pieces get less.
    /// </summary>
    private const float SlopeBlend = 4f;
    private const float BankBlend = 12f;
    private const float BeamWidth = 4.5f;
    private const float Degrees = MathF.PI / 180f;

    /// <summary>How far into the first straight the vehicle stands, so its rear wheels are on the road.</summary>
    public const float StartDistance = 8f;

    /// <summary>Length along the middle of the road: arc length for turns.</summary>
    public static float PieceLength(TrackPiece piece) => piece.Type switch
    {
        TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight
            => piece.Radius * piece.Angle * MathF.PI / 180f,
        _ => piece.Length,
    };

    private readonly CourseFile course;
    /// <summary>
    /// One entry more than there are pieces, the last being the total length: pieces of 30 and 20 m
    /// give 0, 30, 50. It must be complete before Lay runs, since slopes look ahead to the next
    /// piece's end.
    /// </summary>
    private readonly float[] pieceStart;
    private readonly List<TrackSample> samples = new();

    public TrackLayout(CourseFile course)
    {
        this.course = course;
        pieceStart = new float[course.Track.Count + 1];
        for (var i = 0; i < course.Track.Count; i++)
            pieceStart[i + 1] = pieceStart[i] + PieceLength(course.Track[i]);
        Lay();
    }

    public IReadOnlyList<TrackSample> Samples => samples;

    public float Length => pieceStart[^1];

    public int PieceCount => pieceStart.Length - 1;

    public float PieceStart(int piece) => pieceStart[piece];

    /// <summary>
    /// The result isn't limited to the piece, so a larger value of at runs on into the next one.
    /// </summary>
    public float DistanceOf(int piece, float at) => pieceStart[piece] + at;

    public float WidthOf(int piece) => WidthOf(course.Track[piece]);

    /// <summary>The road at a distance along the track, between the two nearest samples.</summary>
    public TrackSample At(float distance)
    {
        distance = Math.Clamp(distance, 0f, Length);
        var hi = FirstAtOrAfter(distance);
        if (hi == 0) return samples[0];
        var a = samples[hi - 1];
        var b = samples[hi];
        // Two samples can share a distance, as a piece of zero length still adds one; the check
        // avoids dividing by zero there.
        var t = b.Distance > a.Distance ? (distance - a.Distance) / (b.Distance - a.Distance) : 0f;
        // Piece, width, surface, rails and HasRoad aren't blended but come from the earlier
        // sample. A joint's sample belongs to the piece before it, so these change only after the
        // new piece's first step.
        return a with
        {
            Distance = distance,
            Position = SimMath.Lerp(a.Position, b.Position, t),
            Forward = Vector3.Normalize(SimMath.Lerp(a.Forward, b.Forward, t)),
            Right = Vector3.Normalize(SimMath.Lerp(a.Right, b.Right, t)),
            Up = Vector3.Normalize(SimMath.Lerp(a.Up, b.Up, t)),
            Heading = a.Heading + (b.Heading - a.Heading) * t,
        };
    }

    /// <summary>Index of the first sample at or beyond the distance (the last one if none is).</summary>
    private int FirstAtOrAfter(float distance)
    {
        // Halves the range until one index is left. A match keeps mid in the range, so the first
        // of several equal distances wins.
        int lo = 0, hi = samples.Count - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (samples[mid].Distance >= distance) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    /// <summary>World position and rotation of a place along the track (facing along the road, upright with it).</summary>
    public (Vector3 Position, Quaternion Rotation) Pose(TrackPlace place)
    {
        var s = At(DistanceOf(place.Piece, place.At));
        return (s.Position + s.Right * place.Offset + s.Up * place.Height, RotationOf(s.Right, s.Up, s.Forward));
    }

    /// <summary>Like <see cref="Pose"/>, but level: only the road's heading, no slope or roll.</summary>
    public (Vector3 Position, Quaternion Rotation) UprightPose(TrackPlace place)
    {
        var s = At(DistanceOf(place.Piece, place.At));
        // Height goes straight up here, while the sideways offset still follows the road's rolled
        // right axis.
        var position = s.Position + s.Right * place.Offset + Vector3.UnitY * place.Height;
        return (position, SimMath.AxisAngle(Vector3.UnitY, s.Heading * Degrees));
    }

    /// <summary>
    /// The rows are where the x, y and z axes end up, so an unrotated model faces +z. The three
    /// vectors should be perpendicular unit vectors.
    /// </summary>
    public static Quaternion RotationOf(Vector3 right, Vector3 up, Vector3 forward)
    {
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>
    /// A piece's own width wins if above zero; otherwise beams get their narrow default and the
    /// rest the course's width.
    /// </summary>
    private float WidthOf(TrackPiece piece) =>
        piece.Width > 0f ? piece.Width : piece.Type == TrackPieceType.Beam ? BeamWidth : course.TrackWidth;

    private void Lay()
    {
        var position = new Vector3(course.Start.X, course.Start.Y, course.Start.Z);
        var heading = course.Start.Heading;
        for (var p = 0; p < course.Track.Count; p++)
        {
            var piece = course.Track[p];
            var length = pieceStart[p + 1] - pieceStart[p];
            // At least one step, so even a piece of zero length gets an end sample. A 2.5 m piece
            // gets 3 steps of about 0.83 m.
            var steps = Math.Max(1, (int)MathF.Ceiling(length / Step));
            var ds = length / steps;
            var turnRate = TurnRate(piece);
            for (var k = 0; k <= steps; k++)
            {
                var s = pieceStart[p] + k * ds;
                if (k > 0)
                {
                    // Moving along the heading at the middle of the step follows the arc's chord;
                    // the heading at its start would drift outwards. A 90 degree curve of radius
                    // 20 is 31.4 m long: 32 steps of about 2.81 degrees each.
                    var midHeading = heading + turnRate * ds * 0.5f;
                    position += new Vector3(SimMath.Sin(midHeading * Degrees), 0f, SimMath.Cos(midHeading * Degrees)) * ds;
                    position.Y += ElevationChange(p, s - ds, s);
                    heading += turnRate * ds;
                }
                if (k == 0 && p > 0) continue; // the previous piece's last sample stands here already
                samples.Add(MakeSample(p, s, position, heading));
            }
        }
    }

    private TrackSample MakeSample(int p, float s, Vector3 position, float heading)
    {
        var piece = course.Track[p];
        var grade = Grade(p, s);
        var h = heading * Degrees;
        var (sinH, cosH) = SimMath.SinCos(h);
        // Grade is rise per metre of ground, so it fits beside the unit-length flat heading before
        // normalizing. Heading 0 faces +z and 90 faces +x.
        var forward = Vector3.Normalize(new Vector3(sinH, grade, cosH));
        var flatRight = new Vector3(cosH, 0f, -sinH);
        // The order matters: swapped operands would point the road's up downwards.
        var flatUp = Vector3.Cross(forward, flatRight);
        var roll = Roll(p, s) * Degrees;
        var (sinRoll, cosRoll) = SimMath.SinCos(roll);
        // Positive roll lowers the right edge, so a right-hand bank leans into its turn.
        var right = flatRight * cosRoll - flatUp * sinRoll;
        var up = flatUp * cosRoll + flatRight * sinRoll;
        var surface = piece.Type switch
        {
            TrackPieceType.RampUp or TrackPieceType.RampDown => SurfaceKind.Ramp,
            TrackPieceType.Beam => SurfaceKind.Beam,
            _ => SurfaceKind.Road,
        };
        return new TrackSample(s, p, position, forward, right, up, heading, WidthOf(piece),
            piece.Type != TrackPieceType.Gap, surface, piece.Rails);
    }

    /// <summary>
    /// Degrees of heading per metre, negative to the left; radius 20 gives about 2.86.
    /// </summary>
    private static float TurnRate(TrackPiece piece) => piece.Type switch
    {
        TrackPieceType.CurveLeft or TrackPieceType.BankLeft => -1f / (piece.Radius * Degrees),
        TrackPieceType.CurveRight or TrackPieceType.BankRight => 1f / (piece.Radius * Degrees),
        _ => 0f,
    };

    /// <summary>
    /// Slope before blending, as rise per metre: a 30 degree ramp gives about 0.58. A gap falls
    /// evenly by its drop, with a minimum length to avoid dividing by zero.
    /// </summary>
    private float OwnGrade(int p)
    {
        var piece = course.Track[p];
        return piece.Type switch
        {
            TrackPieceType.RampUp => SimMath.Tan(piece.Angle * Degrees),
            TrackPieceType.RampDown => -SimMath.Tan(piece.Angle * Degrees),
            TrackPieceType.Gap => -piece.Drop / MathF.Max(piece.Length, 0.01f),
            _ => 0f,
        };
    }

    /// <summary>Slope at a distance: the piece's own, blended with a neighbour's near a joint between two road pieces.</summary>
    private float Grade(int p, float s)
    {
        var own = OwnGrade(p);
        if (course.Track[p].Type == TrackPieceType.Gap) return own;
        var start = pieceStart[p];
        var end = pieceStart[p + 1];
        if (p > 0 && course.Track[p - 1].Type != TrackPieceType.Gap)
        {
            // Half the shorter piece at most, so the blends at a piece's two ends can't overlap.
            var blend = MathF.Min(SlopeBlend, MathF.Min(end - start, pieceStart[p] - pieceStart[p - 1]) * 0.5f);
            // Each side of a joint covers half the change, so both agree on the mean there. From
            // flat road onto a 0.4 slope with full 4 m blends, the grade is 0.2 at the joint, 0.3
            // after 2 m and 0.4 after 4 m.
            if (s < start + blend) return SimMath.Lerp(OwnGrade(p - 1), own, 0.5f + 0.5f * (s - start) / blend);
        }
        if (p < course.Track.Count - 1 && course.Track[p + 1].Type != TrackPieceType.Gap)
        {
            var blend = MathF.Min(SlopeBlend, MathF.Min(end - start, pieceStart[p + 2] - end) * 0.5f);
            if (s > end - blend) return SimMath.Lerp(own, OwnGrade(p + 1), 0.5f * (s - (end - blend)) / blend);
        }
        return own;
    }

    /// <summary>
    /// Adds up the slope at the middle of four equal parts, so the height follows the same blended
    /// grade that tilts the samples. The middles stay off the joints, where the grade may jump
    /// beside a gap.
    /// </summary>
    private float ElevationChange(int p, float from, float to)
    {
        const int parts = 4;
        var sum = 0f;
        var ds = (to - from) / parts;
        for (var i = 0; i < parts; i++) sum += Grade(p, from + (i + 0.5f) * ds) * ds;
        return sum;
    }

    private float Roll(int p, float s)
    {
        var piece = course.Track[p];
        var sign = piece.Type switch
        {
            TrackPieceType.BankRight => 1f,
            TrackPieceType.BankLeft => -1f,
            _ => 0f,
        };
        if (sign == 0f) return 0f;
        var start = pieceStart[p];
        var end = pieceStart[p + 1];
        // A third at most leaves a short bank a middle stretch at full roll.
        var blend = MathF.Min(BankBlend, (end - start) / 3f);
        // The distance to the nearer end, as a share of the blend. A 30 m bank blends over 10 m,
        // so 5 m from either end gives 0.5 and half the bank angle.
        var inOut = MathF.Min(MathF.Min(s - start, end - s) / blend, 1f);
        return sign * piece.Bank * SmoothStep(Math.Clamp(inOut, 0f, 1f));
    }

    /// <summary>
    /// Flat at 0 and 1, so the roll starts and settles without a kink; t must lie between them.
    /// </summary>
    private static float SmoothStep(float t) => t * t * (3f - 2f * t);

}
