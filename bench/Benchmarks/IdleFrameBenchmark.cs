using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Scene;
using Platform.Scene.Ui;
using Velkas.Content.Ui;

namespace Benchmarks;

/// <summary>A frame in which nothing happens, with 500 interface elements and 1,000 other scene objects.</summary>
[MemoryDiagnoser, ShortRunJob]
public class IdleFrameBenchmark
{
    const int Cards = 100;
    const int SceneObjects = 1000;

    Stage stage = null!;

    [GlobalSetup]
    public void Build()
    {
        stage = new Stage();
        for (var i = 0; i < SceneObjects; i++)
            new SceneObject().Add<Bystander>();

        var grid = Boxes.Grid(176, 88, columns: 10, [.. Enumerable.Range(0, Cards).Select(Card)]);
        new SceneObject().With(new Canvas()).Holding(grid);
        stage.devices.mouse.ReportPosition(new Vector2(600, 400));
    }

    [GlobalCleanup]
    public void Quit() => stage.Dispose();

    [Benchmark]
    public void Frame() => stage.RunFrame(1 / 30f);

    [Benchmark]
    public UiDrawList ListTriangles() => UiSystem.current.BuildDrawList();

    /// <summary>Five elements: the button, its face, a row, a glyph and a label.</summary>
    static SceneObject Card(int number) =>
        Controls.Button(Boxes.Row(Pictures.Icon(Glyphs.star), Labels.Label($"Card {number}")), Theme.line, out _);

    sealed class Bystander : Component
    {
        protected override void OnFrame() => sceneObject.localScale = Vector3.One;
    }
}
