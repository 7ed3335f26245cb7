/*
 * Lowers one hurdle of a course by ten metres and runs three seconds, to check that it is
 * deactivated while an untouched one stays active.
 */
using System.Numerics;
using StuntDrive.Logic.Bot;
using StuntDrive.Platform.Physics;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

public sealed class FallenHurdleTests
{
    [Fact]
    public void A_cone_knocked_off_a_raised_road_is_gone_once_far_below_and_a_standing_one_stays()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        CourseBotDrive.Start(host, 14, 0);
        // The bot is switched off so that it does not drive the car on while the hurdles are
        // watched.
        host.Engine.FindObjectOfType<CourseBot>()!.Enabled = false;
        var level = host.Engine.FindObjectOfType<StuntDrive.Logic.Core.LevelModel>()!.CurrentLevelInfo!.Object;
        var hurdles = level.FindChild("Hurdles")!.Transform;
        var knocked = hurdles.GetChild(0).Object;
        var standing = hurdles.GetChild(1).Object;
        host.RunFrames(30);

        var body = knocked.RequireComponent<RigidBody>();
        body.Velocity = Vector3.Zero;
        knocked.Transform.Position -= new Vector3(0f, 10f, 0f);
        // The move was made on the transform, so the body has to take it over before physics runs
        // again.
        body.SyncFromTransform();
        host.RunSeconds(3f);

        Assert.False(knocked.ActiveSelf);
        Assert.True(standing.ActiveSelf);
    }
}
