/*
 * Checks which mesh views a DrawList collects for a camera or for a sun's shadows, in which order,
 * and how it groups them into batches. The camera stands at the origin looking along +Z, so a
 * quad's z is its depth, and the tests give quads telling depths to recognise them by in the list.
 * Each test places quads, collects and compares Depths, sorted where only the selection matters
 * and unsorted where the drawing order does.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;

namespace Scene.Tests.Graphics;

public sealed class DrawListTests : IDisposable
{
    readonly Stage stage = new();
    readonly DrawList list = new();
    readonly Camera camera;

    public DrawListTests() => camera = new SceneObject().Add(new Camera { layerMask = ~RenderLayers.Mask(7), farDistance = 100 });

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Only_what_the_camera_can_see_is_drawn()
    {
        Quad(0, 0, -5);
        Quad(50, 0, 6);
        Quad(0, 0, 200);
        Quad(0, 0, 7).sceneObject.layer = 7;
        Quad(0, 0, 8).sceneObject.isActive = false;
        Quad(0, 0, 9).sceneObject.Destroy();
        // Its centre is as far aside as that of the quad at 6, but at 100 wide it reaches back to
        // x = 0 and so into view.
        Quad(50, 0, 10).sceneObject.localScale = new Vector3(100, 1, 1);
        Quad(0, 0, 11);
        stage.RunFrame(0.1f);

        list.CollectVisible(RenderWorld.current, camera);
        Assert.Equal([10, 11], Depths().Order());
    }

    [Fact]
    public void What_lies_wholly_past_the_fog_is_left_out_and_what_reaches_into_it_stays()
    {
        Quad(0, 0, 30);
        Quad(0, 0, 50);
        // Its half height of 25 counts as reach towards the camera too: 61 - 25 = 36 is short of
        // 40, so it stays, while the smaller quad at 50 goes.
        Quad(0, 0, 61).sceneObject.localScale = new Vector3(1, 50, 1);
        Quad(0, 0, 70);
        stage.RunFrame(0.1f);

        list.CollectVisible(RenderWorld.current, camera, hiddenBeyond: 40);
        Assert.Equal([30, 61], Depths().Order());
    }

    [Fact]
    public void A_view_wholly_deeper_than_its_far_distance_draws_and_shadows_its_far_mesh()
    {
        // Has the same shape as the near mesh but is an object of its own, so that a batch shows
        // by reference which one it draws.
        var far = new Mesh(Mesh.quad.vertices, Mesh.quad.indices);
        foreach (var depth in new[] { 10, 30, 31, 60 })
        {
            var view = Quad(0, 0, depth);
            view.farMesh = far;
            view.farFrom = 30;
        }
        stage.RunFrame(0.1f);

        list.CollectVisible(RenderWorld.current, camera);
        // The quad at 30 straddles the limit and keeps its near mesh; at 31 even its nearest
        // corner is past it.
        Assert.Equal([(10, false), (30, false), (31, true), (60, true)], DrawnFar());

        var sun = new SceneObject { rotation = Rotation.FromEuler(90, 0) }.Add<Sun>();
        // The sun shines straight down, so the same split here shows that depth from the camera,
        // not from the sun, chooses the mesh.
        list.CollectShadowCasters(RenderWorld.current, camera, ShadowView.Fit(camera, sun, 1024));
        Assert.Equal([(10, false), (30, false), (31, true), (60, true)], DrawnFar());

        // A batch covers count instances from first on; batches are grouped by mesh, hence the
        // sorting by depth.
        IEnumerable<(float depth, bool isFar)> DrawnFar() => list.batches.ToArray()
            .SelectMany(batch => Enumerable.Range(batch.first, batch.count).Select(i => (i, batch.mesh == far)))
            .Select(drawn => (list.instances[drawn.i].localToWorld.Translation.Z, drawn.Item2))
            .OrderBy(drawn => drawn.Z);
    }

    [Fact]
    public void Like_surfaces_share_a_call_and_see_through_ones_follow_from_far_to_near()
    {
        Quad(0, 0, 50).material = new Material { isAlwaysOnTop = true };
        foreach (var depth in new[] { 20, 30, 10 })
        {
            Quad(0, 0, depth).material = Material.transparent;
            // The tints differ, yet the three share one batch, so a tint must not split a call.
            Quad(0, 0, 5).tint = Color.Hex(depth);
        }

        list.CollectVisible(RenderWorld.current, camera);
        // The quad at 50 is the farthest but comes last, because being always on top outranks the
        // order by depth.
        Assert.Equal([5, 5, 5, 30, 20, 10, 50], Depths());
        Assert.Equal([3, 3, 1], list.batches.ToArray().Select(batch => batch.count));
    }

    [Fact]
    public void Things_out_of_view_still_cast_their_shadows_into_it()
    {
        var sun = new SceneObject { rotation = Rotation.FromEuler(90, 0) }.Add<Sun>();
        // Above the view, but the sun shines straight down, so its shadow falls into it; the one
        // at x = 500 casts too far aside.
        Quad(0, 40, 10);
        Quad(500, 0, 11);
        Quad(0, 0, 12).castsShadow = false;
        Quad(0, 0, 13).material = Material.additive;

        list.CollectShadowCasters(RenderWorld.current, camera, ShadowView.Fit(camera, sun, 1024));
        Assert.Equal([10], Depths());
    }

    [Fact]
    public void Casters_too_deep_for_their_shadows_to_reach_the_shown_shadows_are_left_out()
    {
        var sun = new SceneObject { rotation = Rotation.FromEuler(90, 0) }.Add<Sun>();
        foreach (var depth in new[] { 10, 70, 90 })
            Quad(0, 0, depth);

        var shadow = ShadowView.Fit(camera, sun, 1024);
        // Shows that the sun's view alone would not drop the quad at 90, so its depth must.
        Assert.True(new Frustum(shadow.worldToClip).Touches(new Vector3(0, 0, 90), Vector3.One), "inside the sun's view");
        list.CollectShadowCasters(RenderWorld.current, camera, shadow);
        Assert.Equal([10, 70], Depths().Order());
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (var i = 0; i < 100; i++)
            Quad(0, 0, 1 + i % 7).material = i % 2 == 0 ? Material.lit : Material.transparent;
        // The first collection may grow the list's buffers; only the second, which has to reuse
        // them, is measured.
        list.CollectVisible(RenderWorld.current, camera);

        var before = GC.GetAllocatedBytesForCurrentThread();
        list.CollectVisible(RenderWorld.current, camera);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    static MeshView Quad(float x, float y, float z) =>
        new SceneObject { position = new(x, y, z) }.Add(new MeshView { mesh = Mesh.quad });

    float[] Depths() => [.. list.instances.ToArray().Select(instance => instance.localToWorld.Translation.Z)];
}
