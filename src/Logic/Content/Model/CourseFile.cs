namespace StuntDrive.Logic.Content.Model;

/// <summary>One course as its file holds it: the level's values, the track and everything placed along it.</summary>
public sealed class CourseFile
{
    public string Name { get; set; } = "";

    public LevelSettings Level { get; set; } = new();

    public PlaySettings Play { get; set; } = new();

    public CourseLook Look { get; set; } = new();

    public StartPose Start { get; set; } = new();

    /// <summary>Road width of every piece that does not give its own.</summary>
    public float TrackWidth { get; set; } = 12f;

    public List<TrackPiece> Track { get; set; } = new();

    public List<DestinationData> Destinations { get; set; } = new();

    public List<TrackPlace> Checkpoints { get; set; } = new();

    public List<HurdleData> Hurdles { get; set; } = new();

    public List<DangerZoneData> DangerZones { get; set; } = new();

    public List<PropData> Props { get; set; } = new();

    public CourseSequences Sequences { get; set; } = new();

    public SceneryData Scenery { get; set; } = new();

    public List<RacingPointData> RacingLine { get; set; } = new();
}
