namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// Where a re-simulated run had its vehicle after each step: the vehicle in use, whether it was on the course, its
/// position and rotation. The ghost drives along it.
/// </summary>
public sealed class PoseTrack
{
    private readonly List<TrackPose> poses;

    public PoseTrack(int capacity) => poses = new List<TrackPose>(capacity);

    public int Count => poses.Count;

    /// <summary>The pose after step <paramref name="step"/>.</summary>
    public TrackPose this[int step] => poses[step];

    public void Add(TrackPose pose) => poses.Add(pose);
}
