using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>Checks a course's values: ranges, threshold order, indices and the props its lists name.</summary>
public sealed class CourseValidator
{
    private const float MinimumRunUp = 20f;
    private readonly string file;
    private readonly CourseFile course;
    private readonly HashSet<string> propNames = new(StringComparer.Ordinal);

    private CourseValidator(string file, CourseFile course)
    {
        this.file = file;
        this.course = course;
    }

    public static void Validate(string fileName, CourseFile course) => new CourseValidator(fileName, course).Run();

    private void Run()
    {
        CheckProps();
        CheckLevel(course.Level);
        CheckPlay(course.Play);
        CheckLook(course.Look);
        Require(course.TrackWidth > 0f, "trackWidth", "must be greater than 0.");
        CheckTrack();
        Require(course.Destinations.Count > 0, "destinations", "a course needs at least one destination.");
        for (var i = 0; i < course.Destinations.Count; i++) CheckDestination($"destinations[{i}]", course.Destinations[i]);
        for (var i = 0; i < course.Checkpoints.Count; i++) CheckPlace($"checkpoints[{i}]", course.Checkpoints[i]);
        for (var i = 0; i < course.Hurdles.Count; i++) CheckPlace($"hurdles[{i}].place", course.Hurdles[i].Place);
        for (var i = 0; i < course.DangerZones.Count; i++)
        {
            CheckPlace($"dangerZones[{i}].place", course.DangerZones[i].Place);
            Require(course.DangerZones[i].Length > 0f, $"dangerZones[{i}].length", "must be greater than 0.");
        }
        CheckSequences(course.Sequences);
        CheckScenery(course.Scenery);
        CheckRacingLine();
    }

    private void CheckProps()
    {
        for (var i = 0; i < course.Props.Count; i++)
        {
            var prop = course.Props[i];
            var at = $"props[{i}]";
            Require(prop.Name.Trim().Length > 0, at + ".name", "a prop needs a name.");
            Require(propNames.Add(prop.Name), at + ".name", $"the name '{prop.Name}' is used twice.");
            Require(prop.Length >= 0f, at + ".length", "must be 0 or more.");
            if (prop.Color.Length > 0) CheckColor(at + ".color", prop.Color);
        }
        if (course.Sequences.Opening is not null) propNames.Add(CourseSequences.OpeningName);
        if (course.Sequences.Closing is not null) propNames.Add(CourseSequences.ClosingName);
        if (course.Sequences.Intro is not null) propNames.Add(CourseSequences.IntroName);
        // Places are checked after the track, whose pieces they index.
    }

    private void CheckLevel(LevelSettings level)
    {
        Require(level.TotalTime > 0f, "level.totalTime", "must be greater than 0.");
        Require(level.OneStarDeductionTime < level.TotalTime, "level.oneStarDeductionTime", "must be less than totalTime.");
        Require(level.TwoStarDeductionTime < level.OneStarDeductionTime, "level.twoStarDeductionTime", "must be less than oneStarDeductionTime.");
        Require(level.TwoStarDeductionTime >= 1f, "level.twoStarDeductionTime", "must be at least 1 second.");
        Require(level.ChangeBetweenObjectsTime >= 0f, "level.changeBetweenObjectsTime", "must be 0 or more.");
        if (level.IsStartDelay) Require(level.StartDelayTime > 0f, "level.startDelayTime", "must be greater than 0 when isStartDelay is set.");
        else Require(level.StartDelayTime >= 0f, "level.startDelayTime", "must be 0 or more.");
        CheckNames("level.startingEffectObjects", level.StartingEffectObjects);
        CheckNames("level.startingEffectObjects2", level.StartingEffectObjects2);
        CheckNames("level.levelStartActivation", level.LevelStartActivation);
    }

    private void CheckPlay(PlaySettings play)
    {
        Require(play.Objective.Trim().Length > 0, "play.objective", "every level needs an objective text.");
        Require(play.PlayerHealth > 0, "play.playerHealth", "must be greater than 0.");
        Require(play.EndTime >= 0f, "play.endTime", "must be 0 or more.");
        Require(play.GameOverDelay >= 0f, "play.gameOverDelay", "must be 0 or more.");
    }

    private void CheckLook(CourseLook look)
    {
        CheckColor("look.skyTop", look.SkyTop);
        CheckColor("look.skyHorizon", look.SkyHorizon);
        CheckColor("look.ground", look.Ground);
        Require(look.FogDensity is >= 0f and < 0.1f, "look.fogDensity", "must be from 0 to 0.1.");
    }

    private void CheckTrack()
    {
        Require(course.Track.Count > 0, "track", "a course needs at least one track piece.");
        Require(course.Track[0].Type == TrackPieceType.Straight && course.Track[0].Length >= MinimumRunUp, "track[0]",
            $"a course starts with a straight of at least {MinimumRunUp} metres.");
        for (var i = 0; i < course.Track.Count; i++)
        {
            var piece = course.Track[i];
            var at = $"track[{i}]";
            Require(piece.Width >= 0f, at + ".width", "must be 0 or more.");
            switch (piece.Type)
            {
                case TrackPieceType.Straight or TrackPieceType.Beam:
                    Require(piece.Length > 0f, at + ".length", "must be greater than 0.");
                    break;
                case TrackPieceType.RampUp or TrackPieceType.RampDown:
                    Require(piece.Length > 0f, at + ".length", "must be greater than 0.");
                    Require(piece.Angle is > 0f and <= 40f, at + ".angle", "a ramp's slope must be above 0 and at most 40 degrees.");
                    break;
                case TrackPieceType.Gap:
                    Require(piece.Length > 0f, at + ".length", "must be greater than 0.");
                    Require(i > 0 && i < course.Track.Count - 1, at + ".type", "a gap needs road before and after it.");
                    Require(piece.Drop >= 0f, at + ".drop", "must be 0 or more.");
                    break;
                default:
                    Require(piece.Angle is > 0f and <= 360f, at + ".angle", "a turn must be above 0 and at most 360 degrees.");
                    Require(piece.Radius > TrackLayoutWidth(piece) * 0.5f, at + ".radius", "must be more than half the road's width.");
                    Require(piece.Bank is >= 0f and <= 45f, at + ".bank", "must be from 0 to 45 degrees.");
                    break;
            }
            if (i > 0 && piece.Type == TrackPieceType.Gap)
                Require(course.Track[i - 1].Type != TrackPieceType.Gap, at + ".type", "two gaps cannot follow each other.");
        }
        for (var i = 0; i < course.Props.Count; i++)
        {
            CheckPlace($"props[{i}].place", course.Props[i].Place);
            if (course.Props[i].LookAt is { } look) CheckPlace($"props[{i}].lookAt", look);
            else Require(course.Props[i].Kind != PropKind.Camera, $"props[{i}].lookAt", "a camera needs a place to look at.");
        }
    }

    private float TrackLayoutWidth(TrackPiece piece) => piece.Width > 0f ? piece.Width : course.TrackWidth;

    private void CheckDestination(string at, DestinationData d)
    {
        CheckPlace(at + ".place", d.Place);
        CheckNames(at + ".activation", d.Activation);
        CheckNames(at + ".deactivation", d.Deactivation);
        CheckNames(at + ".tempActivationObjects", d.TempActivationObjects);
        Require(d.DelayTime >= 0f, at + ".delayTime", "must be 0 or more.");
        if (d.IsDisplayBox) Require(d.MessageToDisplay.Trim().Length > 0, at + ".messageToDisplay", "a shown hint box needs a text.");
        Require(d.HintBoxDisplayTime > 0f, at + ".hintBoxDisplayTime", "must be greater than 0.");
        Require(d.HintBoxDelayTime >= 0f, at + ".hintBoxDelayTime", "must be 0 or more.");
        Require(d.FadeInOutTime > 0f, at + ".fadeInOutTime", "must be greater than 0.");
        if (d.IsTempActivation)
        {
            Require(d.TempActivationObjects.Count > 0, at + ".tempActivationObjects", "a temporary activation needs objects to show.");
            Require(d.ActivationDuration > 0f, at + ".activationDuration", "must be greater than 0.");
        }
        if (d.CustomVehicle is { } custom)
        {
            Require(custom.Number >= 0, at + ".customVehicle.number", "must be 0 or more.");
            CheckPlace(at + ".customVehicle.place", custom.Place);
        }
        Require(d.CashBoxDisplayTime > 0f, at + ".cashBoxDisplayTime", "must be greater than 0.");
        Require(d.CashBoxDelayTime >= 0f, at + ".cashBoxDelayTime", "must be 0 or more.");
    }

    private void CheckSequences(CourseSequences sequences)
    {
        if (sequences.Opening is { } opening) CheckSequence("sequences.opening", opening);
        if (sequences.Closing is { } closing) CheckSequence("sequences.closing", closing);
        if (sequences.Intro is not { } intro) return;
        CheckCamera("sequences.intro.camera1", intro.Camera1);
        CheckCamera("sequences.intro.camera2", intro.Camera2);
        Require(intro.Text1.Trim().Length > 0, "sequences.intro.text1", "the intro needs its first text.");
        Require(intro.Text2.Trim().Length > 0, "sequences.intro.text2", "the intro needs its second text.");
        Require(intro.CamTime > 0f, "sequences.intro.camTime", "must be greater than 0.");
        Require(intro.Speed1 > 0f, "sequences.intro.speed1", "must be greater than 0.");
        Require(intro.Speed2 > 0f, "sequences.intro.speed2", "must be greater than 0.");
    }

    private void CheckSequence(string at, SequenceData sequence)
    {
        Require(sequence.Effects.Count > 0, at + ".effects", "a sequence needs at least one effect.");
        Require(sequence.Times.Count == sequence.Effects.Count, at + ".times", "needs one time per effect.");
        CheckNames(at + ".effects", sequence.Effects);
        for (var i = 0; i < sequence.Times.Count; i++)
            Require(sequence.Times[i] > 0f, $"{at}.times[{i}]", "must be greater than 0.");
    }

    private void CheckCamera(string at, string name)
    {
        Require(propNames.Contains(name), at, $"names '{name}', which is no prop of this course.");
        Require(course.Props.Any(p => p.Name == name && p.Kind == PropKind.Camera), at, $"'{name}' is not a camera.");
    }

    private void CheckScenery(SceneryData scenery)
    {
        Require(scenery.Trees is >= 0 and <= 400, "scenery.trees", "must be from 0 to 400.");
        Require(scenery.Rocks is >= 0 and <= 400, "scenery.rocks", "must be from 0 to 400.");
        Require(scenery.Buildings is >= 0 and <= 100, "scenery.buildings", "must be from 0 to 100.");
        Require(scenery.Hills is >= 0 and <= 60, "scenery.hills", "must be from 0 to 60.");
        CheckColor("scenery.treeColor", scenery.TreeColor);
        CheckColor("scenery.hillColor", scenery.HillColor);
    }

    private void CheckRacingLine()
    {
        var line = course.RacingLine;
        Require(line.Count >= 2, "racingLine", "the racing line needs at least two points.");
        for (var i = 0; i < line.Count; i++)
        {
            var at = $"racingLine[{i}]";
            CheckPlace(at, new TrackPlace { Piece = line[i].Piece, At = line[i].At });
            Require(line[i].Speed > 0f, at + ".speed", "must be greater than 0.");
            if (i == 0) continue;
            var before = line[i - 1];
            Require(line[i].Piece > before.Piece || (line[i].Piece == before.Piece && line[i].At > before.At),
                at, "the points must follow the track in order.");
        }
    }

    private void CheckPlace(string at, TrackPlace place)
    {
        Require(place.Piece >= 0 && place.Piece < course.Track.Count, at + ".piece", $"must be a piece index from 0 to {course.Track.Count - 1}.");
        Require(place.At >= 0f && place.At <= PieceLength(course.Track[place.Piece]) + 0.001f, at + ".at",
            "must lie within the piece's length.");
        Require(place.Height >= 0f, at + ".height", "must be 0 or more.");
    }

    private void CheckNames(string at, List<string> names)
    {
        for (var i = 0; i < names.Count; i++)
            Require(propNames.Contains(names[i]), $"{at}[{i}]", $"names '{names[i]}', which is no prop of this course.");
    }

    private void CheckColor(string at, string color) =>
        Require(CoursePalette.TryParse(color, out _), at, "must be a colour written #rrggbb.");

    /// <summary>Length along the middle of the road: arc length for turns.</summary>
    public static float PieceLength(TrackPiece piece) => piece.Type switch
    {
        TrackPieceType.CurveLeft or TrackPieceType.CurveRight or TrackPieceType.BankLeft or TrackPieceType.BankRight
            => piece.Radius * piece.Angle * MathF.PI / 180f,
        _ => piece.Length,
    };

    private void Require(bool ok, string field, string problem)
    {
        if (!ok) throw new CourseFileException(file, field, problem);
    }
}
