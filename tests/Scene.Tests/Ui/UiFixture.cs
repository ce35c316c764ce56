/*
 * Shared ground for the UI tests: a stage with a canvas, helpers that place elements, mouse
 * gestures and assertions in screen pixels. Each gesture reports to the mouse device and then runs
 * a frame, in which the UI handles the report. HitsAt, Drawn and the assertions run no frame and
 * read the state as it stands.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Ui;

namespace Scene.Tests.Ui;

/// <summary>A stage with one canvas, in a window of the reference size so that a unit is a pixel.</summary>
public abstract class UiFixture : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, and the canvas below is created without being handed a
    /// stage, so this field must stay first.
    /// </summary>
    protected readonly Stage stage = new() { screenSize = Canvas.referenceSize };
    protected readonly Canvas canvas = new SceneObject("Canvas").Add<Canvas>();
    protected readonly List<string> heard = [];

    public void Dispose()
    {
        stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A rectangle measured from its parent's bottom left corner.</summary>
    protected LayoutRect Place(string name, float x, float y, float width, float height, Component? parent = null)
    {
        var rect = LayoutRect.Create(name, (parent ?? canvas).sceneObject).Pin(Vector2.Zero, new Vector2(x, y));
        rect.size = new Vector2(width, height);
        return rect;
    }

    protected T Place<T>(string name, float x, float y, float width, float height, Component? parent = null)
        where T : Component, new()
    {
        var target = Place(name, x, y, width, height, parent).sceneObject;
        var component = target.Add<T>();
        // Gives the object an area that the pointer can hit, unless T is itself a Graphic such as
        // Image.
        target.GetOrAdd<Graphic>();
        return component;
    }

    protected void Frame() => stage.RunFrame(1 / 30f);

    protected void MoveTo(float x, float y)
    {
        stage.devices.mouse.ReportPosition(new Vector2(x, y));
        Frame();
    }

    /// <summary>
    /// The pointer arrives one frame before the button goes down, so the press meets an element
    /// that is already under it.
    /// </summary>
    protected void PressAt(float x, float y)
    {
        MoveTo(x, y);
        stage.devices.mouse.ReportLeft(true);
        Frame();
    }

    /// <summary>
    /// The button is still down during the move, so after a press this acts as a drag to the given
    /// point.
    /// </summary>
    protected void ReleaseAt(float x, float y)
    {
        MoveTo(x, y);
        stage.devices.mouse.ReportLeft(false);
        Frame();
    }

    protected void ClickAt(float x, float y)
    {
        PressAt(x, y);
        ReleaseAt(x, y);
    }

    protected static string[] HitsAt(float x, float y)
    {
        var hits = new List<Graphic>();
        UiSystem.current.FindHits(new Vector2(x, y), hits);
        return [.. hits.Select(hit => hit.sceneObject.name)];
    }

    protected static UiVertex[] Drawn() => UiSystem.current.BuildDrawList().vertices.ToArray();

    /// <summary>
    /// Compares the lower left and upper right corners after conversion to the screen, so expected
    /// values are pixels, not canvas units.
    /// </summary>
    protected static void AssertCovers(LayoutRect rect, float x, float y, float width, float height)
    {
        AssertNear(new Vector2(x, y), rect.LocalToScreen(rect.area.min));
        AssertNear(new Vector2(x + width, y + height), rect.LocalToScreen(rect.area.max));
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}");
}
