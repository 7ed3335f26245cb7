namespace StuntDrive.Logic.Editor;

/// <summary>The parts of a course the editor selects and shows errors on.</summary>
public enum CourseSection
{
    /// <summary>The course's own values: name, clock, start, look, scenery, sequences.</summary>
    Course,
    Track,
    Gates,
    Checkpoints,
    Hurdles,
    DangerZones,
    Props,
    RacingLine,
}
