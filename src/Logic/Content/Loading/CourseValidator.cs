/*
 * Checks a parsed course against fixed limits and collects what is wrong as a list of errors.
 * Check builds one validator per course and calls Run, which visits the sections in turn; Validate
 * does the same and throws when the list is not empty. The section methods share the course, the
 * error collector and the set of known names, and that set must be filled before any list of names
 * is checked. Failed checks add an error and carry on, so one pass reports problems from many
 * sections. The drivability check runs last and only on a course without errors.
 */
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// Checks a course's values: every number within a range the game can build and play (lengths, angles, radii,
/// counts, times, positions), threshold order, indices and the props its lists name; then, when all of those
/// hold, what would make it undrivable (<see cref="CourseDrivability"/>). Every error of the file is reported, not
/// only the first (a NaN is reported alone: no other check can be trusted with one).
/// </summary>
public sealed class CourseValidator
{
    /// <summary>
    /// Metres the opening straight must have at least; a first piece of 19.9 m is refused.
    /// </summary>
    private const float MinimumRunUp = 20f;
    private const float MaxTime = 3600f;
    /// <summary>
    /// Seconds, shared by delays, display times, activation durations and sequence steps, so
    /// changing it moves the limit for all of them.
    /// </summary>
    private const float MaxStepTime = 60f;
    private const float MaxFade = 10f;
    /// <summary>
    /// Bounds both the course's own width and a single piece's width.
    /// </summary>
    private const float MaxRoadWidth = 40f;
    private const float MaxStraight = 1000f;
    private const float MaxRamp = 200f;
    private const float MaxGap = 100f;
    private const float MaxDrop = 100f;
    private const float MaxRadius = 500f;
    /// <summary>
    /// Needed beside the limits on each piece: 200 straights of 1000 m would pass those and make
    /// 200,000 m, ten times this total.
    /// </summary>
    public const float MaxTrackLength = 20_000f;
    /// <summary>
    /// Metres to either side, as the offset is signed.
    /// </summary>
    private const float MaxOffset = 100f;
    private const float MaxHeight = 500f;
    private const float MaxStartDistance = 10_000f;
    private const float MaxStartHeight = 1000f;
    private const float MaxPropLength = 200f;
    private const float MaxZoneLength = 1000f;
    private const float MaxCash = 100_000f;
    /// <summary>
    /// Metres per second; 150 m/s is 540 km/h.
    /// </summary>
    private const float MaxSpeed = 150f;
    private const float MaxTypingSpeed = 100f;
    private const int MaxHealth = 100;
    private const int MaxPriority = 1000;
    public const int MaxPieces = 200;
    public const int MaxDestinations = 100;
    public const int MaxPlaced = 500;
    public const int MaxNames = 200;
    public const int MaxTrees = 400;
    public const int MaxRocks = 400;
    public const int MaxBuildings = 100;
    public const int MaxHills = 60;
    private const int MaxLinePoints = 5000;
    private const int MaxNameLength = 40;

    private readonly CourseFile course;
    private readonly CourseErrors errors;
    /// <summary>
    /// Names a list may refer to: the props and the sequences the course has. Comparison is
    /// ordinal, so "Ramp" and "ramp" are two different names.
    /// </summary>
    private readonly HashSet<string> propNames = new(StringComparer.Ordinal);

    private CourseValidator(string file, CourseFile course)
    {
        this.course = course;
        errors = new CourseErrors(file);
    }

    /// <summary>Every error of the course, in the order of its fields; empty when it can be used.</summary>
    public static IReadOnlyList<CourseError> Check(string fileName, CourseFile course)
    {
        var validator = new CourseValidator(fileName, course);
        validator.Run();
        return validator.errors.All;
    }

    /// <summary>Throws a <see cref="CourseFileException"/> with every error when the course cannot be used.</summary>
    public static void Validate(string fileName, CourseFile course)
    {
        var found = Check(fileName, course);
        if (found.Count > 0) throw new CourseFileException(found);
    }

    /// <summary>
    /// The order of the calls is the order in which errors are listed, and the exception's message
    /// quotes the first one.
    /// </summary>
    private void Run()
    {
        // Every check after this one compares numbers: a NaN would fail them all, each naming some other field.
        if (!errors.RequireNumbers(CourseFields.Numbers(course))) return;
        CheckName();
        // Fills propNames, which CheckLevel, CheckDestinations and CheckSequences look names up
        // in. Run after them, it would leave every name they check unknown.
        CheckPropNames();
        CheckLevel(course.Level);
        CheckPlay(course.Play);
        CheckLook(course.Look);
        CheckStart(course.Start);
        errors.Positive(course.TrackWidth, MaxRoadWidth, "trackWidth", "m");
        CheckTrack();
        CheckProps();
        CheckDestinations();
        errors.Count(course.Checkpoints.Count, 0, MaxDestinations, "checkpoints", "checkpoints");
        foreach (var (i, checkpoint) in errors.Entries("checkpoints", course.Checkpoints)) CheckPlace($"checkpoints[{i}]", checkpoint);
        errors.Count(course.Hurdles.Count, 0, MaxPlaced, "hurdles", "hurdles");
        foreach (var (i, hurdle) in errors.Entries("hurdles", course.Hurdles)) CheckPlace($"hurdles[{i}].place", hurdle.Place);
        CheckDangerZones();
        CheckSequences(course.Sequences);
        CheckScenery(course.Scenery);
        CheckRacingLine();
        // Drivability is judged only when each value has passed its own check, so it can count on
        // indices that exist and lengths within their limits.
        if (errors.All.Count == 0) CourseDrivability.Check(course, errors);
    }

    /// <summary>The name the menus list the course by.</summary>
    private void CheckName()
    {
        // Length is measured without surrounding blanks, but control characters are looked for in
        // the untrimmed name: "Ridge" followed by a line break counts as 5 characters and still
        // fails the second check.
        var name = course.Name.Trim();
        errors.Require(name.Length is > 0 and <= MaxNameLength, "name", $"a course needs a name of 1 to {MaxNameLength} characters.");
        errors.Require(!course.Name.Any(char.IsControl), "name", "must be one line of text, without control characters.");
    }

    /// <summary>The names the lists may refer to; places are checked after the track, whose pieces they index.</summary>
    private void CheckPropNames()
    {
        errors.Count(course.Props.Count, 0, MaxNames, "props", "props");
        foreach (var (i, prop) in errors.Entries("props", course.Props))
        {
            var at = $"props[{i}]";
            errors.Require(prop.Name.Trim().Length > 0, at + ".name", "a prop needs a name.");
            // Add returns false for a name already in the set, so the error lands on the later of
            // the two props. The name is stored untrimmed, and references must match it exactly.
            errors.Require(propNames.Add(prop.Name), at + ".name", $"the name {LogText.Quote(prop.Name)} is used twice.");
        }
        // A sequence can be named in a list like a prop, but only when the course has it: naming
        // the closing sequence in a course without one is reported as an unknown prop.
        if (course.Sequences.Opening is not null) propNames.Add(CourseSequences.OpeningName);
        if (course.Sequences.Closing is not null) propNames.Add(CourseSequences.ClosingName);
        if (course.Sequences.Intro is not null) propNames.Add(CourseSequences.IntroName);
    }

    /// <summary>
    /// The star times form a strict chain, 1 &lt;= two stars &lt; one star &lt; total. With a total
    /// of 60, thresholds of 40 and 20 pass, while a one-star time of 60 fails because equal is not
    /// less.
    /// </summary>
    private void CheckLevel(LevelSettings level)
    {
        errors.Positive(level.TotalTime, MaxTime, "level.totalTime", "s");
        errors.Require(level.OneStarDeductionTime < level.TotalTime, "level.oneStarDeductionTime", "must be less than totalTime.");
        errors.Require(level.TwoStarDeductionTime < level.OneStarDeductionTime, "level.twoStarDeductionTime", "must be less than oneStarDeductionTime.");
        errors.Require(level.TwoStarDeductionTime >= 1f, "level.twoStarDeductionTime", "must be at least 1 second.");
        errors.Range(level.ChangeBetweenObjectsTime, 0f, MaxStepTime, "level.changeBetweenObjectsTime", "s");
        // A delay of 0 is accepted only while the flag is off. The unit argument also carries the
        // condition, so the message reads "must be above 0 and at most 60 s when isStartDelay is
        // set."
        if (level.IsStartDelay) errors.Positive(level.StartDelayTime, MaxStepTime, "level.startDelayTime", "s when isStartDelay is set");
        else errors.Range(level.StartDelayTime, 0f, MaxStepTime, "level.startDelayTime", "s");
        CheckNames("level.startingEffectObjects", level.StartingEffectObjects);
        CheckNames("level.startingEffectObjects2", level.StartingEffectObjects2);
        CheckNames("level.levelStartActivation", level.LevelStartActivation);
    }

    /// <summary>
    /// Both times may be 0, while health may not, so a level starts with at least 1.
    /// </summary>
    private void CheckPlay(PlaySettings play)
    {
        errors.Require(play.Objective.Trim().Length > 0, "play.objective", "every level needs an objective text.");
        errors.Require(play.PlayerHealth is > 0 and <= MaxHealth, "play.playerHealth", $"must be from 1 to {MaxHealth}.");
        errors.Range(play.EndTime, 0f, MaxStepTime, "play.endTime", "s");
        errors.Range(play.GameOverDelay, 0f, MaxStepTime, "play.gameOverDelay", "s");
    }

    private void CheckLook(CourseLook look)
    {
        CheckColor("look.skyTop", look.SkyTop);
        CheckColor("look.skyHorizon", look.SkyHorizon);
        CheckColor("look.ground", look.Ground);
        // The upper end is exclusive: 0.099 passes and 0.1 fails, which is why this is not a call
        // to Range.
        errors.Require(look.FogDensity is >= 0f and < 0.1f, "look.fogDensity", "must be from 0 to below 0.1.");
    }

    private void CheckStart(StartPose start)
    {
        errors.Range(start.X, -MaxStartDistance, MaxStartDistance, "start.x", "m");
        errors.Range(start.Y, -MaxStartHeight, MaxStartHeight, "start.y", "m");
        errors.Range(start.Z, -MaxStartDistance, MaxStartDistance, "start.z", "m");
        // A full turn either way is accepted, so -90 and 270 are both valid.
        errors.Range(start.Heading, -360f, 360f, "start.heading", "degrees");
    }

    private void CheckTrack()
    {
        errors.Count(course.Track.Count, 1, MaxPieces, "track", "pieces");
        // The count error has already been added; going on would index an empty list.
        if (course.Track.Count == 0) return;
        // A null first piece fails this pattern too, so it gets this error as well as the null
        // entry error from the loop below.
        errors.Require(course.Track[0] is { Type: TrackPieceType.Straight, Length: >= MinimumRunUp }, "track[0]",
            $"a course starts with a straight of at least {MinimumRunUp} metres.");
        // Sums the lengths TrackLayout gives, the same measure CheckPlace holds positions against.
        // Null pieces are skipped by Entries and add nothing.
        var total = 0f;
        foreach (var (i, piece) in errors.Entries("track", course.Track))
        {
            CheckPiece($"track[{i}]", i, piece);
            total += TrackLayout.PieceLength(piece);
        }
        errors.Require(total <= MaxTrackLength, "track", $"the pieces together must be at most {CourseErrors.Number(MaxTrackLength)} m long.");
    }

    /// <summary>
    /// Only the fields that matter to the piece's type are checked, apart from the width, which is
    /// checked for all types. A drop written on a straight, for instance, is not looked at.
    /// </summary>
    private void CheckPiece(string at, int i, TrackPiece piece)
    {
        // Zero is allowed and means the piece takes the course's trackWidth, as the turn case
        // below works it out.
        errors.Range(piece.Width, 0f, MaxRoadWidth, at + ".width", "m");
        switch (piece.Type)
        {
            case TrackPieceType.Straight or TrackPieceType.Beam:
                errors.Positive(piece.Length, MaxStraight, at + ".length", "m");
                break;
            case TrackPieceType.RampUp or TrackPieceType.RampDown:
                errors.Positive(piece.Length, MaxRamp, at + ".length", "m");
                errors.Require(piece.Angle is > 0f and <= 40f, at + ".angle", "a ramp's slope must be above 0 and at most 40 degrees.");
                break;
            case TrackPieceType.Gap:
                errors.Positive(piece.Length, MaxGap, at + ".length", "m");
                // Index 0 and the last index are refused, so a gap needs a track of at least three
                // pieces.
                errors.Require(i > 0 && i < course.Track.Count - 1, at + ".type", "a gap needs road before and after it.");
                errors.Range(piece.Drop, 0f, MaxDrop, at + ".drop", "m");
                // The guard keeps the index from reaching -1. A null piece before the gap compares
                // as not a gap, so it brings no second error here.
                if (i > 0) errors.Require(course.Track[i - 1]?.Type != TrackPieceType.Gap, at + ".type", "two gaps cannot follow each other.");
                break;
            // Every type not named above is checked as a turn, so a new kind of piece needs its
            // own case unless it has an angle, a radius and a bank.
            default:
                errors.Require(piece.Angle is > 0f and <= 360f, at + ".angle", "a turn must be above 0 and at most 360 degrees.");
                // The radius must exceed half the road's width, or the inner edge would shrink to
                // a point or cross the centre. With a piece width of 0 and a trackWidth of 12,
                // half is 6: a radius of 6 fails and 6.1 passes.
                var halfWidth = (piece.Width > 0f ? piece.Width : course.TrackWidth) * 0.5f;
                errors.Require(piece.Radius > halfWidth && piece.Radius <= MaxRadius, at + ".radius",
                    $"must be more than half the road's width and at most {CourseErrors.Number(MaxRadius)} m.");
                errors.Range(piece.Bank, 0f, 45f, at + ".bank", "degrees");
                break;
        }
    }

    /// <summary>The props' values (a null prop was reported with the names).</summary>
    private void CheckProps()
    {
        // A plain loop, because Entries would report each null prop a second time.
        for (var i = 0; i < course.Props.Count; i++)
        {
            if (course.Props[i] is not { } prop) continue;
            var at = $"props[{i}]";
            errors.Range(prop.Length, 0f, MaxPropLength, at + ".length", "m");
            // The colour is optional: an empty one is skipped, and anything else must parse.
            if (prop.Color.Length > 0) CheckColor(at + ".color", prop.Color);
            errors.Require(prop.Priority is >= -MaxPriority and <= MaxPriority, at + ".priority", $"must be from {-MaxPriority} to {MaxPriority}.");
            CheckPlace(at + ".place", prop.Place);
            // A place to look at is checked on any kind of prop that has one, but only a camera
            // must have it.
            if (prop.LookAt is { } look) CheckPlace(at + ".lookAt", look);
            else errors.Require(prop.Kind != PropKind.Camera, at + ".lookAt", "a camera needs a place to look at.");
        }
    }

    private void CheckDestinations()
    {
        errors.Count(course.Destinations.Count, 1, MaxDestinations, "destinations", "destinations");
        foreach (var (i, d) in errors.Entries("destinations", course.Destinations)) CheckDestination($"destinations[{i}]", d);
    }

    /// <summary>
    /// The hint and cash box times are checked whether or not a box is shown, so a display time of
    /// 0 is an error even with isDisplayBox off. Only the message text depends on that flag.
    /// </summary>
    private void CheckDestination(string at, DestinationData d)
    {
        CheckPlace(at + ".place", d.Place);
        CheckNames(at + ".activation", d.Activation);
        CheckNames(at + ".deactivation", d.Deactivation);
        CheckNames(at + ".tempActivationObjects", d.TempActivationObjects);
        errors.Range(d.DelayTime, 0f, MaxStepTime, at + ".delayTime", "s");
        if (d.IsDisplayBox) errors.Require(d.MessageToDisplay.Trim().Length > 0, at + ".messageToDisplay", "a shown hint box needs a text.");
        errors.Positive(d.HintBoxDisplayTime, MaxStepTime, at + ".hintBoxDisplayTime", "s");
        errors.Range(d.HintBoxDelayTime, 0f, MaxStepTime, at + ".hintBoxDelayTime", "s");
        errors.Positive(d.FadeInOutTime, MaxFade, at + ".fadeInOutTime", "s");
        // With the flag on, the duration must be above 0 and there must be something to show; with
        // it off, a duration of 0 is fine and the list may be empty.
        if (d.IsTempActivation)
        {
            errors.Require(d.TempActivationObjects.Count > 0, at + ".tempActivationObjects", "a temporary activation needs objects to show.");
            errors.Positive(d.ActivationDuration, MaxStepTime, at + ".activationDuration", "s");
        }
        else errors.Range(d.ActivationDuration, 0f, MaxStepTime, at + ".activationDuration", "s");
        if (d.CustomVehicle is { } custom)
        {
            const int last = CustomVehicleData.LastNumber;
            errors.Require(custom.Number >= 0 && custom.Number <= last, at + ".customVehicle.number", $"must be a vehicle from 0 to {last}.");
            CheckPlace(at + ".customVehicle.place", custom.Place);
        }
        // Cash has no unit, so the empty string keeps the message at "must be from 0 to 100000."
        errors.Range(d.Cash, 0f, MaxCash, at + ".cash", "");
        errors.Positive(d.CashBoxDisplayTime, MaxStepTime, at + ".cashBoxDisplayTime", "s");
        errors.Range(d.CashBoxDelayTime, 0f, MaxStepTime, at + ".cashBoxDelayTime", "s");
    }

    private void CheckDangerZones()
    {
        // A course may have no zones at all, but each one it has needs a length above 0.
        errors.Count(course.DangerZones.Count, 0, MaxDestinations, "dangerZones", "zones");
        foreach (var (i, zone) in errors.Entries("dangerZones", course.DangerZones))
        {
            CheckPlace($"dangerZones[{i}].place", zone.Place);
            errors.Positive(zone.Length, MaxZoneLength, $"dangerZones[{i}].length", "m");
        }
    }

    private void CheckSequences(CourseSequences sequences)
    {
        if (sequences.Opening is { } opening) CheckSequence("sequences.opening", opening);
        if (sequences.Closing is { } closing) CheckSequence("sequences.closing", closing);
        // Everything below is about the intro. A check for another sequence belongs above this
        // return, or it would be skipped in a course without an intro.
        if (sequences.Intro is not { } intro) return;
        CheckCamera("sequences.intro.camera1", intro.Camera1);
        CheckCamera("sequences.intro.camera2", intro.Camera2);
        errors.Require(intro.Text1.Trim().Length > 0, "sequences.intro.text1", "the intro needs its first text.");
        errors.Require(intro.Text2.Trim().Length > 0, "sequences.intro.text2", "the intro needs its second text.");
        errors.Positive(intro.CamTime, MaxStepTime, "sequences.intro.camTime", "s");
        errors.Positive(intro.Speed1, MaxTypingSpeed, "sequences.intro.speed1", "");
        errors.Positive(intro.Speed2, MaxTypingSpeed, "sequences.intro.speed2", "");
    }

    private void CheckSequence(string at, SequenceData sequence)
    {
        errors.Count(sequence.Effects.Count, 1, MaxNames, at + ".effects", "effects");
        // Effects and times are two lists that must be equally long, one time for each effect:
        // three effects with two times is an error.
        errors.Require(sequence.Times.Count == sequence.Effects.Count, at + ".times", "needs one time per effect.");
        CheckNames(at + ".effects", sequence.Effects);
        // Entries accepts only reference types, so the floats are walked by index. The loop
        // follows the times' own count, so it also works when the two lists differ in length.
        for (var i = 0; i < sequence.Times.Count; i++) errors.Positive(sequence.Times[i], MaxStepTime, $"{at}.times[{i}]", "s");
    }

    /// <summary>
    /// An unknown name gives only the first error. A known one must also belong to a prop of kind
    /// Camera, which a sequence's name in propNames does not satisfy by itself.
    /// </summary>
    private void CheckCamera(string at, string name)
    {
        var known = propNames.Contains(name);
        errors.Require(known, at, $"names {LogText.Quote(name)}, which is no prop of this course.");
        // Null props stay in the list after being reported, hence the null-conditional access.
        if (known) errors.Require(course.Props.Any(p => p?.Name == name && p.Kind == PropKind.Camera), at, $"{LogText.Quote(name)} is not a camera.");
    }

    private void CheckScenery(SceneryData scenery)
    {
        // The limits are written out in these messages, so a changed constant needs its message
        // changed as well.
        errors.Require(scenery.Trees is >= 0 and <= MaxTrees, "scenery.trees", "must be from 0 to 400.");
        errors.Require(scenery.Rocks is >= 0 and <= MaxRocks, "scenery.rocks", "must be from 0 to 400.");
        errors.Require(scenery.Buildings is >= 0 and <= MaxBuildings, "scenery.buildings", "must be from 0 to 100.");
        errors.Require(scenery.Hills is >= 0 and <= MaxHills, "scenery.hills", "must be from 0 to 60.");
        CheckColor("scenery.treeColor", scenery.TreeColor);
        CheckColor("scenery.hillColor", scenery.HillColor);
    }

    private void CheckRacingLine()
    {
        var line = course.RacingLine;
        errors.Count(line.Count, 2, MaxLinePoints, "racingLine", "points");
        // Holds the last entry that was not null, so a null point does not break the order check
        // between its neighbours.
        RacingPointData? before = null;
        foreach (var (i, point) in errors.Entries("racingLine", line))
        {
            var at = $"racingLine[{i}]";
            // The point's own fields go into a temporary place so that CheckPlace can test them.
            // The path stays that of the point, giving "racingLine[4].piece" for a bad index.
            CheckPlace(at, new TrackPlace { Piece = point.Piece, At = point.At, Offset = point.Offset });
            errors.Positive(point.Speed, MaxSpeed, at + ".speed", "m/s");
            // Order is strict: after piece 3 at 10 m, piece 3 at 10 m again fails, while piece 4
            // at 0 m passes.
            if (before is not null)
                errors.Require(point.Piece > before.Piece || (point.Piece == before.Piece && point.At > before.At),
                    at, "the points must follow the track in order.");
            // Moves on even after an out-of-order point, so with pieces 1, 5, 2, 3 only the third
            // point is reported and the fourth is compared with it.
            before = point;
        }
    }

    private void CheckPlace(string at, TrackPlace place)
    {
        // Without a track no place can be on it: the track's own error says all there is to say.
        if (course.Track.Count == 0) return;
        // Guards the index used just below: a piece outside the track gets one error and no
        // position check. A null piece is skipped as well, having its own error from CheckTrack.
        var inTrack = place.Piece >= 0 && place.Piece < course.Track.Count;
        errors.Require(inTrack, at + ".piece", $"must be a piece index from 0 to {course.Track.Count - 1}.");
        // The millimetre of tolerance lets a position at the very end pass despite float rounding:
        // on a 50 m piece 50.0005 passes and 50.01 fails.
        if (inTrack && course.Track[place.Piece] is { } piece)
            errors.Require(place.At >= 0f && place.At <= TrackLayout.PieceLength(piece) + 0.001f, at + ".at", "must lie within the piece's length.");
        // The offset may be negative, but the height may not.
        errors.Range(place.Offset, -MaxOffset, MaxOffset, at + ".offset", "m");
        errors.Range(place.Height, 0f, MaxHeight, at + ".height", "m");
    }

    /// <summary>
    /// An empty list is valid. Each entry must equal a known name exactly, case and blanks
    /// included, and depends on CheckPropNames having run.
    /// </summary>
    private void CheckNames(string at, List<string> names)
    {
        errors.Count(names.Count, 0, MaxNames, at, "names");
        foreach (var (i, name) in errors.Entries(at, names))
            errors.Require(propNames.Contains(name), $"{at}[{i}]", $"names {LogText.Quote(name)}, which is no prop of this course.");
    }

    /// <summary>
    /// Only whether the text parses matters here, so the parsed colour is thrown away.
    /// </summary>
    private void CheckColor(string at, string color) =>
        errors.Require(CoursePalette.TryParse(color, out _), at, "must be a colour written #rrggbb.");
}
