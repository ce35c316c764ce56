/*
 * Checks how the message, question and wait windows answer clicks outside them and keys. Each test
 * opens windows through the shared StandardWindows instance, and their callbacks append to a list,
 * so the list shows which window answered, in what order and how often.
 */
using System.Numerics;
using Platform.Scene.Input;
using Velkas.Client.App.Windows;
using Zorv.Engine;

namespace Velkas.Client.Tests.App.Windows;

public class StandardWindowTests
{
    /// <summary>
    /// Has to lie outside the windows shown, or the clicks would not test what they claim.
    /// </summary>
    static readonly Vector2 corner = new(4, 4);

    static StandardWindows windows => StandardWindows.instance!;

    [Fact]
    public void A_click_outside_answers_ok_for_a_message_no_for_a_question_and_nothing_for_a_wait()
    {
        using var app = new TestApp();
        List<string> answers = [];
        var message = (MessageWindow)windows.ShowMessageWindow(null, "Line one\nline two", () => answers.Add("ok"))!;
        Assert.False(message.titleText.sceneObject.isActive);
        Assert.True(message.descriptionText.sceneObject.isActive);
        app.Click(corner);
        Assert.Equal(["ok"], answers);
        Assert.True(message.isDisposed);

        var question = (YesNoWindow)windows.ShowYesNoWindow("Leave?", "", () => answers.Add("yes"), () => answers.Add("no"))!;
        Assert.False(question.descriptionText.sceneObject.isActive);
        app.Click(corner);
        // The list is cumulative: "ok" is still the message's single answer.
        Assert.Equal(["ok", "no"], answers);

        var wait = (WaitWindow)windows.ShowWaitWindow("Connecting", "Please wait")!;
        Assert.False(wait.cancelButton.sceneObject.isActive);
        app.Click(corner);
        app.Tap(Key.Escape);
        Assert.False(wait.isDisposed);
        // Neither the click nor Escape closes a wait, so the code that opened it must.
        wait.Dispose();
    }

    [Fact]
    public void Keys_answer_only_the_window_on_top_and_once()
    {
        using var app = new TestApp();
        List<string> answers = [];
        windows.ShowMessageWindow("Below", "", () => answers.Add("below"));
        windows.ShowYesNoWindow("On top", "", () => answers.Add("yes"), () => answers.Add("no"));
        app.Step();

        // Had the message below heard this key too, "below" would already be listed.
        app.Tap(Key.Escape);
        Assert.Equal(["no"], answers);
        app.Step(2);
        app.Tap(Key.Enter);
        Assert.Equal(["no", "below"], answers);
    }
}
