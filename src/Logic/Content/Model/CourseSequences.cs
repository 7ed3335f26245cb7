namespace StuntDrive.Logic.Content.Model;

/// <summary>The staged sequences of a course: an opening one when the level starts, a closing one switched on by a destination, and the two-shot intro.</summary>
public sealed class CourseSequences
{
    /// <summary>The names the level's lists use to switch the sequences on.</summary>
    public const string OpeningName = "Opening Sequence";
    public const string ClosingName = "Closing Sequence";
    public const string IntroName = "Intro";

    public SequenceData? Opening { get; set; }

    public SequenceData? Closing { get; set; }

    public IntroData? Intro { get; set; }
}
