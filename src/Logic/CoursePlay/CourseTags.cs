namespace StuntDrive.Logic.CoursePlay;

/// <summary>The tags the course triggers compare, exactly and case-sensitively.</summary>
public static class CourseTags
{
    /// <summary>On the player's vehicle colliders.</summary>
    public const string Player = "Player";

    /// <summary>On the objects that cost health when hit.</summary>
    public const string Hurdle = "hurdle";
}
