namespace StuntDrive.Logic.Content.Model;

/// <summary>An effect sequence: props shown one after another, each for its time.</summary>
public sealed class SequenceData
{
    public List<string> Effects { get; set; } = new();

    public List<float> Times { get; set; } = new();
}
