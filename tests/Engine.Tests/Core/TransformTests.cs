/*
 * Checks that transforms in a hierarchy keep their world pose, version and scale consistent when
 * an ancestor moves or the parent changes. Chain builds a line of nested objects for the first
 * test, while the second compares re-parenting with and without the world pose kept.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public class TransformTests
{
    static Transform Chain(int depth, out Transform top)
    {
        new Sandbox().WithEmptyMain();
        top = new GameObject("top").transform;
        var t = top;
        for (int i = 0; i < depth; i++) t = new GameObject("link" + i, t).transform;
        return t;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_descendant_s_version_and_pose_follow_every_move_of_an_ancestor_after_a_read(int depth)
    {
        var leaf = Chain(depth, out var top);
        for (int move = 1; move <= 3; move++)
        {
            // Version and position are read before each move, so a value cached by that read and
            // not refreshed would fail the checks below.
            int seen = leaf.version;
            var before = leaf.position;
            top.position += Vector3.UnitX;
            top.rotation = Quat.Euler(0, 30 * move, 0);
            Assert.NotEqual(seen, leaf.version);
            Assert.NotEqual(before, leaf.position);
            // The links have no local offset, so the leaf sits exactly on the top object however
            // that is turned.
            Assert.Equal(top.position, leaf.position);
        }
    }

    [Fact]
    public void Re_parenting_with_the_world_pose_kept_holds_position_rotation_and_scale_under_a_scaled_turned_parent()
    {
        new Sandbox().WithEmptyMain();
        var parent = new GameObject("parent").transform;
        parent.SetPositionAndRotation(new Vector3(1, 2, 3), Quat.Euler(0, 90, 0));
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.SetPositionAndRotation(new Vector3(4, 0, -1), Quat.Euler(10, 20, 0));
        child.localScale = new Vector3(3, 1, 1);
        var (p, r) = (child.position, child.rotation);

        child.SetParent(parent, true);
        Assert.True(Vector3.Distance(p, child.position) < 1e-4f);
        Assert.True(Quat.Angle(r, child.rotation) < 0.01f);
        Assert.True(Vector3.Distance(new Vector3(3, 1, 1), child.lossyScale) < 1e-4f);

        child.SetParent(null, false);
        // Without the world pose kept, the local scale stays what it was under the parent of scale
        // 2: 3/2, 1/2 and 1/2.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0.5f), child.localScale);
    }
}
