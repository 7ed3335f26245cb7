namespace StuntDrive.Logic.Content.Model;

/// <summary>Where the track begins: the vehicle's start point, with the heading in degrees (0 along +z, positive to the right).</summary>
public sealed class StartPose
{
    public float X { get; set; }

    public float Y { get; set; }

    public float Z { get; set; }

    public float Heading { get; set; }
}
