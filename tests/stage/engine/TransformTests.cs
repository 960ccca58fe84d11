/*
 * Checks the transform tree: conversion between local and world values, reparenting, sibling
 * order, change marks and searches by activity. World values depend on all the parents above, so
 * many tests move a parent and then read a child. The change-mark tests matter most to anyone who
 * touches caching, because they alternate reads, cleared marks and moves to catch a child left
 * with stale values. Expected vectors are worked out by hand from yaw turns of 90 degrees, under
 * which forward becomes right.
 */
using Stage;

namespace Stage.Tests;

public sealed class TransformTests : EngineFixture
{
    [Fact]
    public void World_values_follow_the_parent_and_convert_both_ways()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        parent.SetPositionAndRotation(new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2, 2, 2);

        // The parent's scale turns the local (0, 0, 1) into (0, 0, 2), its turn makes that (2, 0,
        // 0), and its position adds 5 to give (7, 0, 0).
        Expect.Near(new Vector3(7, 0, 0), child.Position);
        Expect.Near(Vector3.Right, child.Forward);
        Expect.Near(new Vector3(2, 2, 2), child.LossyScale);
        // A transform's own position is the zero point of its local space, so only the added (0,
        // 0, 1) should remain.
        Expect.Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position) + new Vector3(0, 0, 1));
        Expect.Near(new Vector3(3, 1, -2), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(3, 1, -2))));
        Expect.Near(Vector3.Forward, parent.InverseTransformDirection(Vector3.Right));

        // Setting a world position works backwards through the parent: (5, 0, -4) less (5, 0, 0)
        // is (0, 0, -4), undoing the turn gives (4, 0, 0), and halving for the scale gives (2, 0,
        // 0).
        child.Position = new Vector3(5, 0, -4);
        Expect.Near(new Vector3(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_told_otherwise()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var kept = new SceneObject("Kept").Transform;
        var local = new SceneObject("Local").Transform;
        kept.Position = local.Position = new Vector3(1, 0, 0);

        kept.SetParent(parent);
        // With worldPositionStays false the local (1, 0, 0) is kept and now counts from the parent
        // at 10, which gives 11. The other object stays at 1 in the world, so its local x becomes
        // -9.
        local.SetParent(parent, worldPositionStays: false);

        Expect.Near(new Vector3(1, 0, 0), kept.Position);
        Expect.Near(new Vector3(11, 0, 0), local.Position);
        // Hanging a parent below its own child would form a loop, and walks up to the root would
        // never end, so it must throw.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
        Assert.Same(parent, kept.Root.Parent ?? kept.Root);
        Assert.True(kept.IsChildOf(parent));
    }

    [Fact]
    public void Siblings_keep_an_order_that_can_be_changed_and_found_by_path()
    {
        var root = new SceneObject("Root").Transform;
        var names = new[] { "A", "B", "C" };
        foreach (var name in names)
            new SceneObject(name).Transform.SetParent(root);
        var deep = new SceneObject("Deep").Transform;
        deep.SetParent(root.GetChild(1));

        // C moves to the front, giving C, A, B. Index 1 is then A, and the too large index 99 is
        // cut to the last place, giving C, B, A.
        root.GetChild(2).SetAsFirstSibling();
        root.GetChild(1).SetSiblingIndex(99);

        var order = new List<string>();
        foreach (var child in root)
            order.Add(child.Name);
        Assert.Equal(["C", "B", "A"], order);
        Assert.Equal(2, root.Find("A")!.GetSiblingIndex());
        // A path is followed name by name through direct children, so "B/Deep" is found while
        // "A/Deep" gives null even though Deep exists elsewhere in the tree.
        Assert.Same(deep, root.Find("B/Deep"));
        Assert.Null(root.Find("A/Deep"));
        var second = new SceneObject("Second").Transform;
        // Objects without a parent have a sibling order too, so putting Second first pushes Root
        // to index 1.
        second.SetAsFirstSibling();
        Assert.Equal(0, second.GetSiblingIndex());
        Assert.Equal(1, root.GetSiblingIndex());
    }

    [Fact]
    public void Moving_marks_the_transform_and_its_children_as_changed()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent);
        parent.HasChanged = child.HasChanged = false;

        parent.Translate(new Vector3(0, 0, 1));
        parent.Rotate(0, 90, 0);
        // Translate moves along the transform's own axes. After the 90 degree turn its forward is
        // world right, so the steps add up to (1, 0, 1), and the child at the parent's origin
        // follows.
        parent.Translate(new Vector3(0, 0, 1));

        Assert.True(child.HasChanged);
        Expect.Near(new Vector3(1, 0, 1), child.Position);
        child.LookAt(Vector3.Zero);
        Expect.Near(new Vector3(-1, 0, -1).Normalized, child.Forward);
    }

    [Fact]
    public void A_value_set_to_what_it_was_marks_nothing_and_any_other_value_does()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent);
        parent.SetLocalPositionAndRotation(new Vector3(1, 2, 3), Quaternion.Euler(0, 30, 0));
        parent.LocalScale = new Vector3(2, 2, 2);
        // Reading the position brings the child's world values up to date, so a mark found later
        // can only come from the assignments below.
        _ = child.Position;
        parent.HasChanged = child.HasChanged = false;

        parent.LocalPosition = parent.LocalPosition;
        parent.LocalRotation = parent.LocalRotation;
        parent.LocalScale = parent.LocalScale;
        parent.SetLocalPositionAndRotation(parent.LocalPosition, parent.LocalRotation);
        Assert.False(parent.HasChanged || child.HasChanged);

        // A move with the same turn still reaches the child, and so does a new scale alone.
        parent.SetLocalPositionAndRotation(new Vector3(1, 2, 4), parent.LocalRotation);
        Assert.True(child.HasChanged);
        Expect.Near(new Vector3(1, 2, 4), child.Position);
        parent.HasChanged = child.HasChanged = false;
        // The child sits at the parent's origin, so its position does not change with the scale;
        // it must still be marked because its world scale does.
        parent.LocalScale = new Vector3(3, 3, 3);
        Assert.True(child.HasChanged);
    }

    // Marking stops early when a subtree is still marked from before; each case takes in one value at the bottom
    // alone, which must make the next move above reach it again.
    [Theory]
    [InlineData("changed")]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("inverse")]
    public void A_value_read_deep_down_is_refreshed_by_the_next_move_above(string read)
    {
        var root = new SceneObject("Root").Transform;
        var middle = new SceneObject("Middle").Transform;
        var leaf = new SceneObject("Leaf").Transform;
        middle.SetParent(root);
        leaf.SetParent(middle);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        root.Position = new Vector3(1, 0, 0);
        // The second move happens while the leaf is still marked from the first, which is the
        // state in which marking may stop early.
        root.Position = new Vector3(2, 0, 0);

        switch (read)
        {
            case "changed":
                // This case clears the mark without reading any world value, so the next move must
                // set it again although the cached values were never refreshed.
                leaf.HasChanged = false;
                break;
            case "position":
                Expect.Near(new Vector3(2, 0, 1), leaf.Position);
                break;
            case "rotation":
                Expect.Near(Vector3.Forward, leaf.Forward);
                break;
            default:
                Expect.Near(Vector3.Zero, leaf.InverseTransformPoint(new Vector3(2, 0, 1)));
                break;
        }
        root.SetPositionAndRotation(new Vector3(5, 0, 0), Quaternion.Euler(0, 90, 0));

        Assert.True(leaf.HasChanged);
        // The leaf's local (0, 0, 1) turns into (1, 0, 0) and is added to the root's (5, 0, 0),
        // giving (6, 0, 0). A stale cache would still answer (2, 0, 1).
        Expect.Near(new Vector3(6, 0, 0), leaf.Position);
        Expect.Near(Vector3.Right, leaf.Forward);
        Expect.Near(Vector3.Zero, leaf.InverseTransformPoint(new Vector3(6, 0, 0)));
    }

    [Fact]
    public void Searches_go_by_activity_unless_told_otherwise()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        var recorder = hidden.AddComponent<Recorder>();
        // Deactivation comes after the component is added, so the recorder exists and only the
        // searches should overlook it.
        hidden.SetActive(false);

        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Empty(SceneObject.FindAll<Recorder>());
        Assert.Same(recorder, Assert.Single(SceneObject.FindAll<Recorder>(includeInactive: true)));
        // The parent search begins with the object itself, so the recorder on Hidden is a
        // candidate and is left out only because its object is inactive.
        Assert.Null(hidden.GetComponentInParent<Recorder>());
        Assert.Same(recorder, hidden.GetComponentInParent<Recorder>(includeInactive: true));
    }
}
