/*
 * Checks that a transform's Version rises whenever its world pose may have changed, and that a
 * world pose read earlier does not go stale. The theories pick a change by name from one shared
 * table and apply it to a transform in a root, middle, leaf chain built in a fresh world. Poses
 * are compared with a matrix recomputed from the local matrices, so the expected value does not
 * come from the property under test.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformVersionTests
{
    /// <summary>
    /// Theory data must be compile-time constants, so each case passes a key and the test looks up
    /// the delegate here. A new entry has no effect until a matching InlineData row names it.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> Changes = new()
    {
        ["local position"] = t => t.LocalPosition = new Vector2(1f, 2f),
        ["local rotation"] = t => t.LocalRotation = 30f,
        ["local scale"] = t => t.LocalScale = new Vector2(2f, 2f),
        ["world position"] = t => t.Position = new Vector2(3f, 4f),
        ["world rotation"] = t => t.Rotation = 45f,
        ["right axis"] = t => t.Right = new Vector2(0f, 1f),
        ["translate"] = t => t.Translate(new Vector2(1f, 0f)),
        ["unparent"] = t => t.SetParent(null),
        ["unparent keeping the world position"] = t => t.SetParent(null, keepWorldPosition: true),
    };

    private readonly World _world = new();

    [Theory]
    [InlineData("local position")]
    [InlineData("local rotation")]
    [InlineData("local scale")]
    [InlineData("world position")]
    [InlineData("world rotation")]
    [InlineData("right axis")]
    [InlineData("translate")]
    [InlineData("unparent")]
    [InlineData("unparent keeping the world position")]
    public void Every_change_raises_the_version_of_the_transform_and_its_descendants(string change)
    {
        var root = _world.CreateObject("root").Transform;
        var middle = _world.CreateObject("middle", root).Transform;
        var leaf = _world.CreateObject("leaf", middle).Transform;
        // Order matters when reading the tuple back: Item1 is middle, Item2 is leaf and Item3 is
        // root.
        var before = (middle.Version, leaf.Version, root.Version);

        Changes[change](middle);

        Assert.True(middle.Version > before.Item1);
        Assert.True(leaf.Version > before.Item2);
        // The change is made to middle, so its parent must keep its version: changes travel down
        // the chain and not up.
        Assert.Equal(before.Item3, root.Version);
    }

    [Theory]
    [InlineData("local position")]
    [InlineData("local rotation")]
    [InlineData("local scale")]
    public void A_change_to_any_ancestor_raises_the_version(string change)
    {
        var root = _world.CreateObject("root").Transform;
        var middle = _world.CreateObject("middle", root).Transform;
        var leaf = _world.CreateObject("leaf", middle).Transform;
        var before = leaf.Version;

        Changes[change](root);

        Assert.True(leaf.Version > before);
    }

    [Theory]
    [InlineData("local position", 0)]
    [InlineData("local rotation", 0)]
    [InlineData("local scale", 1)]
    [InlineData("world position", 1)]
    [InlineData("world rotation", 2)]
    [InlineData("right axis", 1)]
    [InlineData("translate", 2)]
    [InlineData("unparent", 1)]
    [InlineData("unparent keeping the world position", 2)]
    public void A_world_pose_read_before_a_change_to_it_or_an_ancestor_follows_the_change(string change, int depth)
    {
        var root = _world.CreateObject("root").Transform;
        // An uneven, mirrored scale above a rotated child makes a pose that position, angle and
        // scale added up separately would get wrong.
        root.LocalScale = new Vector2(2f, -1f);
        var middle = _world.CreateObject("middle", root).Transform;
        middle.LocalRotation = 20f;
        var leaf = _world.CreateObject("leaf", middle).Transform;
        leaf.LocalPosition = new Vector2(1f, 0.5f);
        // Reading the matrix here lets the transform store it before the change. Without this
        // read, a stale stored value could not show up below.
        _ = leaf.LocalToWorld;

        // Depth 0 is root, 1 is middle and 2 is leaf. The unparent cases use 1 and 2, since root
        // has no parent to leave.
        Changes[change](new[] { root, middle, leaf }[depth]);

        Assert.Equal(Uncached(leaf), leaf.LocalToWorld);
        Assert.Equal(Vector2.Transform(leaf.LocalPosition, Uncached(leaf.Parent)), leaf.Position);
    }

    [Fact]
    public void Moving_under_a_parent_with_fewer_changes_still_raises_the_version()
    {
        var busy = _world.CreateObject("busy").Transform;
        // Repeated moves push the version under busy well past that of quiet, so a child that
        // simply took over its new parent's number would go backwards.
        for (var i = 0; i < 50; i++) busy.LocalPosition = new Vector2(i, 0f);
        var quiet = _world.CreateObject("quiet").Transform;
        var child = _world.CreateObject("child", busy).Transform;
        var versions = new List<long> { child.Version };

        child.SetParent(quiet);
        versions.Add(child.Version);
        quiet.LocalRotation = 10f;
        versions.Add(child.Version);
        child.SetParent(busy);
        versions.Add(child.Version);

        // Sorting and removing duplicates leaves the list unchanged only if it was strictly
        // rising: 5, 5, 6 would become 5, 6 and fail.
        Assert.Equal(versions.Order().Distinct(), versions);
    }

    /// <summary>
    /// Row-vector order: the local matrix comes first and the parent's world matrix second,
    /// recursing until the parent is null, which counts as identity.
    /// </summary>
    private static Matrix3x2 Uncached(Transform? transform) =>
        transform is null ? Matrix3x2.Identity : transform.LocalMatrix * Uncached(transform.Parent);
}
