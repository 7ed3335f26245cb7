using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor.Edits;

/// <summary>One of a course's lists of placed things, with the name the editor gives one of its entries.</summary>
public sealed record CourseList<T>(string ItemName, Func<CourseFile, List<T>> Of)
{
    public static readonly CourseList<DestinationData> Gates = new("gate", static c => c.Destinations);
    public static readonly CourseList<TrackPlace> Checkpoints = new("checkpoint", static c => c.Checkpoints);
    public static readonly CourseList<HurdleData> Hurdles = new("hurdle", static c => c.Hurdles);
    public static readonly CourseList<DangerZoneData> DangerZones = new("danger zone", static c => c.DangerZones);
    public static readonly CourseList<PropData> Props = new("prop", static c => c.Props);
    public static readonly CourseList<RacingPointData> RacingLine = new("racing-line point", static c => c.RacingLine);
}
