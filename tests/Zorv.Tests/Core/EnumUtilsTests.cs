/*
 * Checks that enum values are listed in signed order and that text is parsed more strictly than by
 * Enum.TryParse, which also takes numbers, lists of names and surrounding spaces.
 */
using Zorv.Core;
using Zorv.Engine;

namespace Zorv.Tests.Core;

public class EnumUtilsTests
{
    /// <summary>
    /// Enum.GetValues sorts by unsigned value, which would put negative members last.
    /// </summary>
    [Fact]
    public void Values_come_in_numeric_order_with_negatives_first() =>
        Assert.Equal([UiLayerId.PoolContainer, UiLayerId.SceneUI, UiLayerId.Default], EnumUtils.GetAllValues<UiLayerId>().Take(3));

    [Theory]
    [InlineData("Windows", true), InlineData("windows", false), InlineData(" Windows", false), InlineData("100", false)]
    [InlineData("Windows, Drag", false), InlineData(null, false)]
    public void Only_an_exact_member_name_parses(string? text, bool parses)
    {
        Assert.Equal(parses, EnumUtils.TryParseValue(text, out UiLayerId value));
        Assert.Equal(parses ? UiLayerId.Windows : UiLayerId.Default, value);
        Assert.Equal(parses ? UiLayerId.Windows : UiLayerId.Overlay, EnumUtils.ParseValue(text, UiLayerId.Overlay));
    }
}
