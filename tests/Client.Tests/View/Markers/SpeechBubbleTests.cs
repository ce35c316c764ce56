/*
 * Checks how a pooled speech bubble fits its width to the text and how it lets go of its target on
 * release. The pool comes from the base class, and the bubbles are used without a match.
 */
using Platform.Scene;
using Velkas.Client.View;
using Velkas.Client.View.Markers;

namespace Velkas.Client.Tests.View.Markers;

public sealed class SpeechBubbleTests : PooledViewsStage
{
    [Fact]
    public void Short_lines_get_a_narrow_bubble_and_long_ones_the_authored_width_again()
    {
        SpeechBubble bubble = pool.Take(TemplatePathGame.speechBubble).Get<SpeechBubble>()!;
        float authored = Width(bubble);
        // The authored width must exceed 300, or the last row could not be told from the one
        // before.
        Assert.True(authored > 300);
        (string text, float width)[] lines = [("0123456789", 200), ("0123456789ABCDE", 300), ("0123456789ABCDEF", authored)];
        foreach ((string text, float width) in lines)
        {
            bubble.Show(text, isImportant: false);
            Assert.Equal(width, Width(bubble));
        }

        bubble.Show("Short", isImportant: false);
        // The same bubble is shown again, so a narrow width left from the short line would be
        // caught here.
        bubble.Show("A line long enough to wrap in the bubble", isImportant: true);
        Assert.Equal(authored, Width(bubble));
        Assert.Equal(bubble.importantBackgroundColor, bubble.backgroundColorGraphics[0].color);
    }

    [Fact]
    public void A_released_bubble_follows_nothing()
    {
        SceneObject head = new("Head");
        SpeechBubble bubble = pool.Take(TemplatePathGame.speechBubble).Get<SpeechBubble>()!;
        bubble.SetHeightOffset(2.25f);
        bubble.SetTarget(head);
        Assert.True(bubble.useUiFollow);
        Assert.Same(head, bubble.uiFollow!.target);
        Assert.Equal(2.25f, bubble.uiFollow.offset.Y);
        // The follower stays with the bubble, so its target has to be cleared, or the next user of
        // the pooled bubble would start out on the old head.
        SpeechBubble.ReleasePooled(pool, bubble);
        Assert.Null(bubble.uiFollow.target);
        Assert.False(bubble.useUiFollow);
    }

    /// <summary>
    /// Measures the text's layout rectangle, which is the part that changes width.
    /// </summary>
    static float Width(SpeechBubble bubble) => Platform.Scene.Ui.LayoutRect.Of(bubble.speechText.sceneObject).width;
}
