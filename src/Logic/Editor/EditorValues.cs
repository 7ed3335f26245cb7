using System.Globalization;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// The values the editor lists to change by steps, by a drag or typed in: the piece under the cursor's own (its length
/// or turn, and its radius, slope or drop), where the track starts and which way it runs, and the sky's and the
/// ground's colours. Each keeps to the format's range.
/// </summary>
public static class EditorValues
{
    private const float MaxStartDistance = 10_000f;
    private const float MaxStartHeight = 1000f;
    private const float MaxHeading = 360f;
    private const float HueStep = 10f;

    public static IReadOnlyList<ValueField> Of(CourseFile course, int cursor)
    {
        var fields = new List<ValueField>();
        if (cursor >= 0 && cursor < course.Track.Count)
        {
            var piece = course.Track[cursor];
            fields.Add(PieceValue(piece, cursor, second: false));
            if (PieceKinds.HasSecond(piece)) fields.Add(PieceValue(piece, cursor, second: true));
        }
        var start = course.Start;
        fields.Add(Number("Start east", start.X, " m", 5f, MaxStartDistance, static (c, v) => c.Start.X = v));
        fields.Add(Number("Start height", start.Y, " m", 1f, MaxStartHeight, static (c, v) => c.Start.Y = v));
        fields.Add(Number("Start north", start.Z, " m", 5f, MaxStartDistance, static (c, v) => c.Start.Z = v));
        fields.Add(Number("Start heading", start.Heading, "°", 15f, MaxHeading, static (c, v) => c.Start.Heading = v));
        var look = course.Look;
        fields.Add(Colour("Sky overhead", look.SkyTop, static (c, v) => c.Look.SkyTop = v));
        fields.Add(Colour("Sky at the horizon", look.SkyHorizon, static (c, v) => c.Look.SkyHorizon = v));
        fields.Add(Colour("Ground", look.Ground, static (c, v) => c.Look.Ground = v));
        return fields;
    }

    /// <summary>A typed number: digits with a point and a sign, as the format reads them; null for anything else.</summary>
    public static float? Parse(string typed) =>
        float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    private static ValueField PieceValue(TrackPiece piece, int index, bool second)
    {
        var name = PieceKinds.ValueName(piece, second);
        return new ValueField(char.ToUpperInvariant(name[0]) + name[1..], PieceKinds.Shown(piece, second), ValueKind.Number,
            (steps, fine) => new ReplacePiece(index, PieceKinds.Adjusted(piece, steps, second, fine)),
            typed => Parse(typed) is { } value ? new ReplacePiece(index, PieceKinds.WithValue(piece, value, second)) : null);
    }

    private static ValueField Number(string name, float now, string unit, float step, float max, Action<CourseFile, float> write) =>
        new(name, string.Create(CultureInfo.InvariantCulture, $"{now:0.#}{unit}"), ValueKind.Number,
            (steps, fine) => Set(name, write, Math.Clamp(MathF.Round((now + steps * step * (fine ? PieceKinds.FineStep : 1f)) * 10f) / 10f, -max, max)),
            typed => Parse(typed) is { } value ? Set(name, write, value) : null);

    private static ValueField Colour(string name, string now, Action<CourseFile, string> write) =>
        new(name, now, ValueKind.Colour,
            (steps, fine) => Set(name, write, HexColours.Turned(now, steps * HueStep * (fine ? PieceKinds.FineStep : 1f))),
            typed => HexColours.Parse(typed) is { } colour ? Set(name, write, colour) : null);

    private static ChangeCourse Set<T>(string name, Action<CourseFile, T> write, T value) =>
        new($"Set {name.ToLowerInvariant()}", c => write(c, value));
}
