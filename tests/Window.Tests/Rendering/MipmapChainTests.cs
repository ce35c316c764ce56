/*
 * Checks the size and contents of a mipmap chain, which holds the full picture and then each
 * smaller level in one array.
 */
using Platform.Desktop.Rendering;

namespace Window.Tests.Rendering;

public class MipmapChainTests
{
    /// <summary>
    /// For example, 5x3 halves to 2x1 and then 1x1, rounding down but never below one.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1), InlineData(2, 2, 2, 5), InlineData(5, 3, 3, 15 + 2 + 1), InlineData(1280, 720, 11, 1_228_763)]
    public void A_chain_halves_down_to_one_pixel_as_the_graphics_library_counts(int width, int height, int levels, int length)
    {
        Assert.Equal(levels, MipmapChain.Levels(width, height));
        Assert.Equal(length, MipmapChain.Length(width, height));
    }

    [Fact]
    public void Each_smaller_pixel_is_the_mean_of_those_it_covers_and_an_odd_last_column_is_left_out()
    {
        const uint Black = 0xFF000000, White = 0xFFFFFFFF, Clear = 0;
        uint[] chain = new uint[MipmapChain.Length(5, 2)];
        uint[] picture = [White, Black, White, White, Black, Clear, Clear, White, White, Black];
        picture.CopyTo(chain, 0);

        // Clear pixels count as black in the mean: colour 255 / 4 rounds to 0x40 and alpha 510 / 4
        // to 0x80.
        Assert.Equal(3, MipmapChain.Fill(chain, 5, 2));

        // Two by one, of which the first mixes one white, one black and two clear pixels, then one by one.
        Assert.Equal([0x80404040u, 0xFFFFFFFFu, 0xC0A0A0A0u], chain[10..]);
    }
}
