/*
 * Draws the interface's batches in list order with the depth test off, so later ones cover earlier
 * ones. Draw sends the corners of the whole list to one buffer through Upload, then gives each
 * batch its texture, program and clip rectangle and draws its range of vertices.
 */
using Platform.Scene.Ui;

namespace Platform.Desktop.Rendering;

/// <summary>Draws the interface over whatever the window holds.</summary>
sealed unsafe class InterfacePass(GpuResources resources)
{
    readonly ShaderProgram plain = new("Interface");
    readonly ShaderProgram textured = new("Interface", "TEXTURED");
    readonly StreamBuffer vertices = new();
    readonly uint vertexArray = Rlgl.LoadVertexArray();

    /// <param name="screenSize">The size that the interface was laid out for; a dense display has more pixels than that.</param>
    public void Draw(UiDrawList list, Vector2 screenSize, DrawTarget window)
    {
        if (list.vertices.IsEmpty)
            return;

        Upload(list.vertices);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Faces.DrawFronts(andBacks: true);
        // Pixels per layout unit: a window 2560 pixels wide, laid out at 1280, gives 2.
        var density = new Vector2(window.width, window.height) / screenSize;
        foreach (ref readonly var batch in list.batches)
        {
            var clip = batch.clip.Intersect(new Rect(0, 0, screenSize.X, screenSize.Y));
            if (clip.isEmpty)
                continue;

            if (batch.texture is not null)
                resources.Bind(batch.texture);
            var program = batch.texture is null ? plain : textured;
            program.Use();
            program.Set("screenSize", new Vector4(screenSize, 0, 0));

            // Rounding both corners, not a corner and a size, lets clips that share an edge meet
            // exactly: at density 1.25 an edge at 5 becomes 6 for both.
            var (from, to) = (Vector2.Round(clip.min * density), Vector2.Round(clip.max * density));
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)from.X, (int)from.Y, (int)(to.X - from.X), (int)(to.Y - from.Y));
            Rlgl.DrawVertexArray(batch.firstVertex, batch.vertexCount);
            Rlgl.DisableScissorTest();
        }
    }

    void Upload(ReadOnlySpan<UiVertex> corners)
    {
        Rlgl.EnableVertexArray(vertexArray);
        vertices.Write(corners);
        // Write may replace the buffer, and attributes refer to the buffer bound when they are
        // set, so the order is write, bind, set.
        vertices.Bind();
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, sizeof(UiVertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, sizeof(UiVertex), sizeof(Vector2));
        Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(UiVertex), 2 * sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
    }
}
