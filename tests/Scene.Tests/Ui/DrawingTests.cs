/*
 * Checks the geometry, colours, clips and glyph texels that the UI hands to the renderer. A test
 * places elements, sets their properties and reads the vertices through Drawn without running a
 * frame, so building the draw list must also settle pending layout. Vertices form a plain triangle
 * list: three make a triangle and six make a quad, in which vertices 0 and 2 are opposite corners.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;

namespace Scene.Tests.Ui;

public sealed class DrawingTests : UiFixture
{
    /// <summary>
    /// Amounts outside 0 to 1 are clamped and NaN counts as 0. A radial fill of 0.375 covers 3750
    /// of the 10000 pixels.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, 0.25f, 2500), InlineData(FillMode.Vertical, 1.2f, 10000)]
    [InlineData(FillMode.Radial, 0.375f, 3750), InlineData(FillMode.Horizontal, -1, 0), InlineData(FillMode.Radial, float.NaN, 0)]
    public void A_filled_image_covers_its_share(FillMode mode, float amount, float pixels)
    {
        var image = Place<Image>("Bar", 0, 0, 100, 100);
        (image.fillMode, image.fillAmount) = (mode, amount);
        var triangles = Drawn().Select(vertex => vertex.position).Chunk(3);
        // The cross product of two edges is twice the triangle's area, hence the division by 2
        // below.
        var covered = triangles.Sum(corners => Math.Abs(Vector2.Cross(corners[1] - corners[0], corners[2] - corners[0])));
        Assert.Equal(pixels, covered / 2, 0.1);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners()
    {
        // A border of 16 texels at 2 texels per unit is 8 units wide on screen, and 16 / 64 gives
        // the u coordinate 0.25.
        Place<Image>("Panel", 0, 0, 300, 100).sprite = new Sprite(new Texture(64, 64), border: 16, texelsPerUnit: 2);
        var columns = Drawn().Select(vertex => (vertex.position.X, vertex.uv.X)).Distinct().Order();
        Assert.Equal([(0, 0), (8, 0.25f), (292, 0.75f), (300, 1)], columns);
    }

    [Fact]
    public void Groups_multiply_their_alpha_and_clips_narrow_each_other()
    {
        var outer = Place<Clip>("Outer", 0, 0, 100, 100);
        var inner = Place<Image>("Inner", 50, 50, 100, 100, outer);
        inner.sceneObject.Add<Clip>();
        outer.sceneObject.Add<CanvasGroup>().alpha = inner.sceneObject.Add<CanvasGroup>().alpha = 0.5f;
        // Two groups of 0.5 leave 0.25, and 0.25 * 255 rounds to 64.
        Assert.All(Drawn(), vertex => Assert.Equal(64, vertex.a));
        Assert.Equal(new Rect(50, 50, 50, 50), UiSystem.current.BuildDrawList().batches[0].clip);
    }

    /// <summary>
    /// Each letter stands for the colour of one quad. Spaces draw none and a strike line adds one,
    /// so "&lt;s&gt;a&lt;/s&gt;b" gives three. Closing a nested colour returns to the outer one, as
    /// in "rgr".
    /// </summary>
    [Theory]
    [InlineData("a<color=red>b</color>c", "wrw"), InlineData("<color=\"red\">a<color=#00FF00>b</color>c", "rgr")]
    [InlineData("a <b", "www"), InlineData("</color><x>", "www"), InlineData("<s>a</s>b", "www")]
    public void Tags_colour_and_strike_letters_and_anything_else_is_shown_as_written(string text, string quads)
    {
        Place<Text>("Label", 0, 0, 500, 100).text = text;
        Assert.Equal(quads, string.Concat(Drawn().Chunk(6).Select(quad => quad[0].b > 0 ? 'w' : quad[0].r > 0 ? 'r' : 'g')));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1920, 1080), InlineData(1111, 777)]
    public void Glyphs_lie_on_the_pixel_grid_one_texel_to_a_pixel(float width, float height)
    {
        stage.screenSize = new Vector2(width, height);
        Place<Text>("Label", 10.3f, 10.7f, 500, 100).text = "Évacué 42";
        var quads = Drawn().Chunk(6).ToArray();
        var pageSize = UiSystem.current.BuildDrawList().batches[0].texture!.width;
        // Nine characters, of which the space has no quad.
        Assert.Equal(8, quads.Length);
        Assert.All(quads, quad =>
        {
            AssertNear(Vector2.Round(quad[0].position), quad[0].position);
            // The texture span in texels must equal the quad's span in pixels. The page width
            // serves both axes.
            AssertNear(quad[2].position - quad[0].position, (quad[2].uv - quad[0].uv) * pageSize);
        });
    }

    [Theory]
    [InlineData("O", 0), InlineData("I", 1)]
    public void A_letter_is_inked_on_its_strokes_and_clear_in_its_holes(string letter, float inkInTheMiddle)
    {
        var label = Place<Text>("Label", 0, 0, 500, 200);
        (label.text, label.fontSize) = (letter, 100);
        var quad = Drawn();
        var page = UiSystem.current.BuildDrawList().batches[0].texture!;
        // Averaging opposite corners gives the middle of the glyph, which is a hole in O and the
        // stroke in I.
        var middle = (quad[0].uv + quad[2].uv) / 2 * page.width;
        Assert.Equal(inkInTheMiddle, page[(int)middle.X, (int)middle.Y].a);
    }

    [Theory]
    [InlineData(true, 0), InlineData(false, 10)]
    public void A_long_word_is_broken_or_shrunk_to_fit(bool wraps, float minFontSize)
    {
        var label = Place<Text>("Label", 0, 0, 100, 500);
        (label.text, label.wraps, label.minFontSize) = ("Scorpionslayer", wraps, minFontSize);
        // The lower bound makes sure that the text still uses most of the 100 units instead of
        // shrinking too far.
        Assert.InRange(label.textSize.X, 80, 100);
    }

    [Fact]
    public void A_label_that_sizes_itself_still_shrinks_into_a_narrow_column()
    {
        var column = Place<ColumnLayout>("Column", 200, 0, 100, 100);
        // The column dictates a width of 100 here, which must win over the label's own fitsWidth.
        // The bounds below allow 2 units beyond the column's edges at 200 and 300.
        column.stretchesAcross = true;
        var label = Place<Text>("Label", 0, 0, 0, 50, column);
        (label.text, label.fitsWidth, label.minFontSize) = ("Scorpionslayer", true, 10);
        Assert.All(Drawn(), vertex => Assert.InRange(vertex.position.X, 198, 302));
    }
}
