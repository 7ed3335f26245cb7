/*
 * Plays a level through GamePlayVisit and checks the chase camera: which view it follows after
 * each press of the camera button, and when it starts to follow at all. One test begins in play,
 * the other at the panel that waits for "Ok".
 */
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Tests.Gameplay;
using Xunit;

namespace StuntDrive.Logic.Tests.Cars;

public sealed class CameraControllerTests
{
    [Fact]
    public void The_camera_button_cycles_the_views_with_follow_velocity_only_on_the_chase_view()
    {
        var visit = GamePlayVisit.Play();
        var follow = MainCamera.FollowCamera(visit.Host.Engine)!;
        var views = visit.Vehicle.GetComponent<ExtraFeatures>()!.CameraAngle.Transform;
        Assert.Equal(3, views.ChildCount);
        Assert.Equal(views.GetChild(0), follow.Target);

        var seen = new List<(int View, bool Velocity)>();
        for (var i = 0; i < 4; i++)
        {
            visit.Press("Camera");
            seen.Add((IndexOf(views, follow.Target!), follow.FollowVelocity));
        }
        // The camera starts on child 0, so four presses give 1, 2, 0, 1. The camera_no counter is
        // not wrapped with the view and reads 4.
        Assert.Equal([(1, false), (2, false), (0, true), (1, false)], seen);
        Assert.Equal(4, visit.General.camera_no);
        Assert.Equal(["1", "2", "0", "1"], visit.Host.Engine.Log.Lines.Where(static l => l.Length == 1));
    }

    [Fact]
    public void The_follow_camera_waits_for_a_third_of_a_second_of_running_game_time()
    {
        var visit = GamePlayVisit.Enter();
        var follow = MainCamera.FollowCamera(visit.Host.Engine)!;
        // Time before "Ok" must not count: after it, 0.25 s is still too short and 0.35 s is
        // enough.
        visit.RunSeconds(2f);
        Assert.False(follow.Enabled);
        visit.Press("Ok");
        visit.RunSeconds(0.25f);
        Assert.False(follow.Enabled);
        visit.RunSeconds(0.1f);
        Assert.True(follow.Enabled);
    }

    private static int IndexOf(StuntDrive.Platform.Scene.Transform parent, StuntDrive.Platform.Scene.Transform child)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) == child) return i;
        return -1;
    }
}
