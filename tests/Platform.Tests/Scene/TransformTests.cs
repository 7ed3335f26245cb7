using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using Xunit;

namespace StuntDrive.Platform.Tests.Scene;

public sealed class TransformTests
{
    private static readonly Vector3 Target = new(4f, 2f, -3f);

    private static SceneObject Root(HeadlessHost host, string name) => host.Scene!.CreateObject(name);

    private static HeadlessHost EmptyScene()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("S", _ => { });
        host.Load("S");
        return host;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 1f)]
    [InlineData(10f, 0f, 0f, 0f, 1f)]
    [InlineData(-2f, 5f, 1f, 90f, 1f)]
    [InlineData(3f, -1f, 7f, 30f, 2f)]
    [InlineData(0f, 0f, 0f, 180f, 0.5f)]
    public void A_world_position_set_under_a_parent_is_where_the_child_ends_up(float x, float y, float z, float yaw, float scale)
    {
        var host = EmptyScene();
        var parent = Root(host, "parent");
        parent.Transform.Position = new Vector3(x, y, z);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        parent.Transform.LocalScale = new Vector3(scale);
        var child = host.Scene!.CreateObject("child", parent);

        child.Transform.Position = Target;

        AssertNear(Target, child.Transform.Position);
        AssertNear(parent.Transform.InverseTransformPoint(Target), child.Transform.LocalPosition);
        parent.Transform.Position += Vector3.UnitX;
        AssertNear(Target + Vector3.UnitX, child.Transform.Position);
    }

    [Fact]
    public void A_world_pose_set_two_levels_down_holds_under_a_moved_turned_grandparent()
    {
        var host = EmptyScene();
        var grandparent = Root(host, "grandparent");
        grandparent.Transform.Position = new Vector3(5f, 0f, 5f);
        grandparent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var parent = host.Scene!.CreateObject("parent", grandparent);
        parent.Transform.LocalPosition = new Vector3(0f, 1f, 2f);
        var child = host.Scene.CreateObject("child", parent);
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f);

        child.Transform.SetPositionAndRotation(Target, heading);

        AssertNear(Target, child.Transform.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(heading, child.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_re_parented_child_leaves_its_old_parent_and_follows_only_the_new_one()
    {
        var host = EmptyScene();
        var oldParent = Root(host, "old");
        var newParent = Root(host, "new");
        newParent.Transform.Position = new Vector3(0f, 10f, 0f);
        var child = host.Scene!.CreateObject("child", oldParent);
        child.Transform.LocalPosition = Vector3.UnitX;

        child.Transform.SetParent(newParent.Transform);

        Assert.Equal(0, oldParent.Transform.ChildCount);
        Assert.Null(oldParent.FindChild("child"));
        Assert.Same(child, newParent.FindChild("child"));
        Assert.Equal(0, child.Transform.IndexInParent());
        AssertNear(new Vector3(1f, 10f, 0f), child.Transform.Position);
        oldParent.SetActive(false);
        Assert.True(child.ActiveInHierarchy);
        newParent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_child_taken_out_to_the_top_level_leaves_its_parent_and_a_parent_cannot_go_under_its_child()
    {
        var host = EmptyScene();
        var parent = Root(host, "parent");
        var child = host.Scene!.CreateObject("child", parent);

        child.Transform.SetParent(null);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Null(child.Transform.Parent);
        Assert.Equal(-1, child.Transform.IndexInParent());
        var grandchild = host.Scene.CreateObject("grandchild", child);
        var loop = Assert.Throws<InvalidOperationException>(() => child.Transform.SetParent(grandchild.Transform));
        Assert.Equal("'child' cannot be parented under its own child.", loop.Message);
        Assert.Same(child.Transform, grandchild.Transform.Parent);
    }

    [Fact]
    public void A_child_pose_follows_the_position_turn_and_scale_of_every_parent()
    {
        var host = EmptyScene();
        var grandparent = Root(host, "grandparent");
        grandparent.Transform.Position = new Vector3(10f, 0f, 0f);
        grandparent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        grandparent.Transform.LocalScale = new Vector3(2f);
        var parent = host.Scene!.CreateObject("parent", grandparent);
        parent.Transform.LocalPosition = Vector3.UnitX;
        parent.Transform.LocalScale = new Vector3(3f);
        var child = host.Scene.CreateObject("child", parent).Transform;
        child.LocalPosition = Vector3.UnitZ;

        AssertNear(new Vector3(10f, 0f, -2f), parent.Transform.Position);
        AssertNear(new Vector3(16f, 0f, -2f), child.Position);
        AssertNear(new Vector3(6f), child.LossyScale);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(child.Position, Vector3.Transform(Vector3.Zero, child.WorldMatrix));
        AssertNear(child.TransformPoint(Vector3.UnitY), Vector3.Transform(Vector3.UnitY, child.WorldMatrix));
        AssertNear(Vector3.UnitY, child.InverseTransformPoint(child.TransformPoint(Vector3.UnitY)));

        child.RotateWorld(Vector3.UnitY, 90f);
        AssertNear(-Vector3.UnitZ, child.Forward);
        child.RotateLocal(Vector3.UnitX, -90f);
        AssertNear(Vector3.UnitY, child.Forward);
    }

    [Fact]
    public void Under_a_parent_squashed_to_nothing_a_world_position_leaves_the_local_one_finite()
    {
        var host = EmptyScene();
        var parent = Root(host, "parent");
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        parent.Transform.LocalScale = Vector3.Zero;
        var child = host.Scene!.CreateObject("child", parent);

        child.Transform.Position = Target;

        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        AssertNear(new Vector3(1f, 2f, 3f), child.Transform.Position);
    }

    [Fact]
    public void Parenting_again_under_the_same_parent_keeps_the_order_and_moving_under_a_switched_off_parent_switches_off()
    {
        var host = EmptyScene();
        var parent = Root(host, "parent");
        var first = host.Scene!.CreateObject("first", parent);
        host.Scene.CreateObject("second", parent);
        var off = Root(host, "off");
        off.SetActive(false);

        first.Transform.SetParent(parent.Transform);
        Assert.Equal(0, first.Transform.IndexInParent());

        first.Transform.SetParent(off.Transform);
        Assert.False(first.ActiveInHierarchy);
        Assert.True(first.ActiveSelf);
        first.Transform.SetParent(parent.Transform);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal(1, first.Transform.IndexInParent());
    }
}
