/*
 * Draw gathers the camera's light, shadow, fog and sky into one Setting, collects the visible
 * batches, and sends them in two slices with the sky between. Use turns the Setting and a material
 * into render state and shader inputs each time the material changes. Depth and blending switches
 * are global to the graphics context, so the order of the calls in Draw is part of how it works.
 * ClipToDirection serves both the test for a visible sky and the drawing of it, which keeps the
 * two in agreement.
 */
namespace Platform.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees: shadows, solid surfaces, the sky behind them, then whatever is blended over them.
/// </summary>
sealed class CameraPass(GpuResources resources)
{
    static readonly Vector3 defaultSunDirection = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));

    readonly ShadowPass shadowPass = new(resources);
    readonly ShaderProgram skyProgram = new("Sky");
    readonly Dictionary<(bool lit, bool shadowed, bool textured), ShaderProgram> surfacePrograms = [];
    readonly DrawList visible = new();
    readonly StreamBuffer instances = new();

    readonly record struct Setting(Matrix4x4 worldToClip, Vector3 toSun, Lighting lighting, ShadowView? shadow, Sky? sky);

    public void Draw(RenderWorld world, Camera camera, DrawTarget target)
    {
        Rlgl.EnableDepthTest();
        var sun = world.SunFor(camera);
        // A camera with its own background gets no sky here, and therefore no fog either. The
        // shadows are drawn as this is built, before the camera's target is begun.
        var setting = new Setting(
            camera.worldToClip,
            -(sun?.sceneObject.forward ?? defaultSunDirection),
            sun?.lighting ?? Lighting.daylight,
            shadowPass.Draw(world, camera, sun),
            camera.background is null ? world.sky : null);

        // Below the horizon the sky is its horizon colour alone, so a view that sees no higher is cleared to it instead:
        // the same picture without shading every uncovered pixel a second time.
        var skyShowsGrade = setting.sky is not null && SeesAboveHorizon(camera);
        target.Begin(camera.background ?? (setting.sky is { } flatSky && !skyShowsGrade ? flatSky.horizon with { a = 1 } : Color.black));
        // Past the fog's end a surface is the horizon's colour, which is what the sky or the clear gives there anyway.
        visible.CollectVisible(world, camera, setting.sky is { } fogged && !camera.isOrthographic ? fogged.fogEnd : float.PositiveInfinity);
        instances.Write(visible.instances);

        // Counts the leading run of solid batches, so it relies on the list having them first. A
        // solid batch after a blended one would be drawn in the second slice, without writing
        // depth.
        var solidCount = 0;
        while (solidCount < visible.batches.Length && IsSolid(visible.batches[solidCount].material))
            solidCount++;

        Rlgl.DisableColorBlend();
        DrawBatches(visible.batches[..solidCount], setting);
        // From here on surfaces are still tested against the solid ones but no longer write depth,
        // so neither the sky nor a blended surface can hide what is drawn later.
        Rlgl.DisableDepthMask();
        if (skyShowsGrade)
            DrawSky(camera, setting.sky!);
        Rlgl.EnableColorBlend();
        DrawBatches(visible.batches[solidCount..], setting);
        // Clearing depth obeys this mask too, so it has to be on again before the next target is
        // cleared.
        Rlgl.EnableDepthMask();
    }

    static bool IsSolid(Material material) => material is { blending: Blending.Opaque, isAlwaysOnTop: false };

    void DrawBatches(ReadOnlySpan<DrawBatch> batches, in Setting setting)
    {
        Material? inUse = null;
        foreach (ref readonly var batch in batches)
        {
            // Starts from null in each slice, so the first batch always sets its state; after
            // that, neighbours with the same material share it.
            if (batch.material != inUse)
                Use(inUse = batch.material, setting);
            resources.meshes[batch.mesh].Draw(batch, instances);
        }
    }

    void Use(Material material, in Setting setting)
    {
        Faces.DrawFronts(andBacks: material.isTwoSided);
        // Nothing here turns the test back on before the next Draw, so batches later in the list
        // go untested too.
        if (material.isAlwaysOnTop)
            Rlgl.DisableDepthTest();
        if (material.texture is not null)
            resources.Bind(material.texture);

        // Unlit materials never ask for shadows, which leaves six possible programs instead of
        // eight.
        var program = SurfaceProgram(material.isLit, material.isLit && setting.shadow is not null, material.texture is not null);
        program.Use();
        program.Set("worldToClip", setting.worldToClip);
        program.Set("worldToShadow", setting.shadow?.worldToClip ?? Matrix4x4.Identity);
        program.SetTextureSlot("shadowMap", ShadowPass.TextureSlot);
        program.Set("toSun", new Vector4(setting.toSun, setting.shadow?.texelSize ?? 0));
        program.Set("directLight", setting.lighting.direct);
        program.Set("skyFill", setting.lighting.skyFill);
        program.Set("groundFill", setting.lighting.groundFill);
        program.Set("fogColor", setting.sky?.horizon ?? Color.clear);
        // Holds the start and the reciprocal of the length: fog from 50 to 250 gives 50 and 0.005.
        // The floor of 0.01 avoids dividing by zero when both ends are equal.
        program.Set("fogRange", setting.sky is { } sky
            ? new Vector4(sky.fogStart, 1 / MathF.Max(sky.fogEnd - sky.fogStart, 0.01f), 0, 0)
            : Vector4.Zero);
        // Opaque gives (1, 1), additive (0, 0) and any other blending (0, 1).
        program.Set("blending",
            new Vector4(material.blending == Blending.Opaque ? 1 : 0, material.blending == Blending.Additive ? 0 : 1, 0, 0));
    }

    ShaderProgram SurfaceProgram(bool lit, bool shadowed, bool textured)
    {
        if (!surfacePrograms.TryGetValue((lit, shadowed, textured), out var program))
        {
            program = new ShaderProgram(
                "Surface", lit ? "LIT" : "UNLIT", shadowed ? "SHADOWED" : "UNSHADOWED", textured ? "TEXTURED" : "PLAIN");
            surfacePrograms[(lit, shadowed, textured)] = program;
        }
        return program;
    }

    /// <summary>
    /// Scales a screen position to the view's width and height at depth 1, then turns it into the
    /// world. At a field of view of 60 degrees the top edge lies tan 30 = 0.577 up. An orthographic
    /// camera has spread 0, so every pixel looks straight ahead.
    /// </summary>
    static Matrix4x4 ClipToDirection(Camera camera)
    {
        var spread = camera.isOrthographic ? 0 : MathF.Tan(float.DegreesToRadians(camera.fieldOfView) / 2);
        return Matrix4x4.CreateScale(spread * camera.aspect, spread, 1) * Matrix4x4.CreateFromQuaternion(camera.sceneObject.rotation);
    }

    /// <summary>Whether any pixel looks upward; the sky's direction is linear across the screen, so a corner decides.</summary>
    static bool SeesAboveHorizon(Camera camera)
    {
        var clipToDirection = ClipToDirection(camera);
        for (var corner = 0; corner < 4; corner++)
        {
            // The two low bits of the counter pick the signs: 0 is (-1, -1), 1 is (1, -1), 3 is
            // (1, 1).
            var clip = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, 1);
            if (Vector3.Transform(clip, clipToDirection).Y > 0)
                return true;
        }
        return false;
    }

    void DrawSky(Camera camera, Sky sky)
    {
        skyProgram.Use();
        skyProgram.Set("clipToDirection", ClipToDirection(camera));
        skyProgram.Set("zenith", sky.zenith);
        skyProgram.Set("horizon", sky.horizon);
        Faces.DrawFronts(andBacks: true);
        resources.meshes[Mesh.quad].Draw(Mesh.quad);
    }
}
