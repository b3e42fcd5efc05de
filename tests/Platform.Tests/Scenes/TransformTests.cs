/*
 * Checks transform arithmetic, hierarchy and name lookup on objects made in a headless host,
 * mostly without running a frame. The pose tests build a small tree, set local or world values and
 * read back the result, so the conversion through the parent is covered. They compare vectors
 * through Near, since rotation leaves rounding error, while the order and lookup tests compare
 * exact objects. No scene is loaded, so the created objects become roots of the persistent scene,
 * whose root list some tests inspect.
 */
using System.Numerics;
using Platform.Hosting;

namespace Platform.Tests.Scenes;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tolerance is on the distance between the two points, not on each component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_the_parents_position_rotation_and_scale()
    {
        var parent = _host.CreateObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = parent.SceneObject.CreateChild("c").Transform;
        // Scaled by 2 the offset is (0, 0, 2), turned it is (2, 0, 0), and added to the parent's
        // (10, 0, 0) it gives (12, 0, 0).
        child.LocalPosition = new Vector3(0, 0, 1);

        // +90° about Y turns +Z into +X.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        parent.Position = new Vector3(0, 5, 0);
        // The child is not touched in between: its world position follows from the parent's new
        // one, (0, 5, 0) + (2, 0, 0).
        Near(new Vector3(2, 5, 0), child.Position);
    }

    [Fact]
    public void Setting_world_position_and_rotation_under_a_moved_parent_round_trips()
    {
        var parent = _host.CreateObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var child = parent.SceneObject.CreateChild("c").Transform;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);

        child.Position = new Vector3(-4, 0, 7);
        // Set after the position, so the check below also shows that turning the child does not
        // move it.
        child.Rotation = rotation;

        Near(new Vector3(-4, 0, 7), child.Position);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        var a = _host.CreateObject("a").Transform;
        var b = _host.CreateObject("b").Transform;
        b.Position = new Vector3(5, 0, 0);
        b.LocalScale = new Vector3(2, 2, 2);
        a.Position = new Vector3(1, 1, 1);

        Assert.True(a.SetParent(b, worldPositionStays));

        if (worldPositionStays)
        {
            Near(new Vector3(1, 1, 1), a.Position);
            // Under a parent scaled by 2, the local scale has to become 0.5 for the world scale to
            // stay at one.
            Near(Vector3.One, a.LossyScale);
        }
        else
        {
            Near(new Vector3(1, 1, 1), a.LocalPosition);
            // The local (1, 1, 1) is scaled by 2 and moved by (5, 0, 0), which gives (7, 2, 2).
            Near(new Vector3(7, 2, 2), a.Position);
        }
        Assert.DoesNotContain(a.SceneObject, _host.Scenes.Persistent.RootObjects);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var a = _host.CreateObject("a");
        var b = a.CreateChild("b");

        Assert.False(a.Transform.SetParent(b.Transform));
        // A transform counts as its own descendant here, and the refusal is a false result, not an
        // exception.
        Assert.False(a.Transform.SetParent(a.Transform));
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void Children_are_found_by_name_and_path_and_keep_their_sibling_order()
    {
        var root = _host.CreateObject("root");
        var a = root.CreateChild("a");
        var b = root.CreateChild("b");
        var deep = a.CreateChild("x").CreateChild("y");
        // Switched off, yet still found by path below: Transform.Find ignores the active state,
        // unlike the scene-wide search.
        deep.SetActive(false);

        Assert.Same(a.Transform, root.Transform.Find("a"));
        Assert.Same(deep.Transform, root.Transform.Find("a/x/y"));
        Assert.Null(root.Transform.Find("a/missing"));
        Assert.Null(root.Transform.Find(""));
        Assert.Equal(1, b.Transform.SiblingIndex);

        b.Transform.SetAsFirstSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        // An index past the end is clamped to the last place, which is 1 with two children.
        a.Transform.SiblingIndex = 99;
        Assert.Same(a.Transform, root.Transform.GetChild(1));
    }

    [Fact]
    public void A_root_that_leaves_gives_its_slot_to_the_last_root_and_every_root_keeps_its_index()
    {
        var scene = _host.Scenes.Persistent;
        var roots = Enumerable.Range(0, 5).Select(i => _host.CreateObject("r" + i)).ToArray();
        // The persistent scene may hold other roots already, so positions are counted from the
        // first of these five.
        var baseIndex = roots[0].Transform.SiblingIndex;

        // The order becomes r0 r4 r2 r3 when r1 leaves, r0 r3 r2 when r4 gets a parent, r3 r2 r0
        // when r0 goes last, and r3 r0 when r2 leaves.
        roots[1].Destroy();
        _host.Step();
        roots[4].Transform.SetParent(roots[0].Transform);
        roots[0].Transform.SetAsLastSibling();
        roots[2].Destroy();
        _host.Step();

        Assert.Equal(["r3", "r0"], scene.RootObjects.Skip(baseIndex).Select(o => o.Name));
        for (var i = 0; i < scene.RootObjects.Count; i++) Assert.Equal(i, scene.RootObjects[i].Transform.SiblingIndex);
    }

    [Fact]
    public void Euler_angles_round_trip()
    {
        var t = _host.CreateObject("t").Transform;
        // The angles stay well clear of 90 degrees, where one rotation can have several Euler
        // triples.
        t.LocalEulerAngles = new Vector3(30, 60, 10);

        Near(new Vector3(30, 60, 10), t.LocalEulerAngles);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var t = _host.CreateObject("t").Transform;
        t.Position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero);

        Near(Vector3.Normalize(new Vector3(0, -10, 10)), t.Forward);
    }

    [Fact]
    public void Scene_find_sees_active_objects_by_name_or_root_path()
    {
        var root = _host.CreateObject("Canvas");
        root.CreateChild("Menu").CreateChild("Button");
        var hidden = root.CreateChild("Hidden");
        hidden.SetActive(false);

        Assert.NotNull(_host.Scenes.FindObject("Button"));
        Assert.NotNull(_host.Scenes.FindObject("Canvas/Menu/Button"));
        // A leading slash is accepted and the path then starts at a root; a bare name matches at
        // any depth.
        Assert.NotNull(_host.Scenes.FindObject("/Canvas/Menu"));
        Assert.Null(_host.Scenes.FindObject("Hidden"));
        Assert.Null(_host.Scenes.FindObject("Nothing"));
    }
}
