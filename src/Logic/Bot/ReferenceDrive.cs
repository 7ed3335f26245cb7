using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Physics;

namespace StuntDrive.Logic.Bot;

/// <summary>
/// The reference drive: the last ramp course with the free vehicle, started as a player starts it and driven by a
/// fixed script of button presses for a fixed time: past the barrels, over the first jump with nitro, through the
/// first gate, braking late into the railed bend and off it, a handbrake turn, and on across the ground beside the road. Its fingerprint (every body's state to the bit, and the level's
/// progress) is the simulation's: the same on every machine, and changed by any change of how the game simulates.
/// </summary>
public static class ReferenceDrive
{
    public const int Level = 9;
    public const int Vehicle = 0;

    /// <summary>Seconds of play after "Ok".</summary>
    public const float Seconds = 30f;

    private static readonly DriveStep[] Script =
    [
        new(3.2f, false, false, 0),
        new(3.9f, true, false, 1, SteerEvery: 3),
        new(4.5f, true, false, -1, SteerEvery: 3),
        new(6f, true, false, 0),
        new(7f, true, false, 0, Nitro: true),
        new(11f, true, false, 0),
        new(12.5f, false, true, 0),
        new(16f, true, false, 1, SteerEvery: 2),
        new(17f, false, false, -1, Handbrake: true),
        new(19f, true, false, 1, SteerEvery: 3),
        new(21f, true, false, 1, SteerEvery: 3, Nitro: true),
        new(24f, false, true, -1),
        new(Seconds, true, false, 0),
    ];

    public static IReadOnlyList<DriveStep> Steps => Script;

    /// <summary>Drives it in a fresh headless host and returns its fingerprint.</summary>
    public static ulong Run()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Load(host, Level, Vehicle);
        var general = CourseBotDrive.Confirm(host);
        ScriptedDriver.AttachTo(host.Scene!, Script);
        host.RunSeconds(Seconds);
        var hash = new Fingerprint();
        hash.Add((long)PhysicsWorld.Of(host.Scene!).Fingerprint());
        var view = general.game.model.level.CurrentLevelInfo;
        hash.Add(view?.currentDestination ?? -1);
        hash.Add(general.PlayerHealth);
        hash.Add(general.isGameOver ? 1 : 0);
        hash.Add(general.isLevelComplete ? 1 : 0);
        hash.Add(general.timer.TimeConsumeInLevel);
        return hash.Value;
    }
}
