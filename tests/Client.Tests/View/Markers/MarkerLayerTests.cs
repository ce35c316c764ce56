/*
 * Checks that everything drawn for the world, meaning entity markers, speech bubbles and pickup
 * notices, lies under the controls of the HUD. The test brings one of each kind onto the screen,
 * takes the list of graphics in drawing order and compares positions in it: a later index is drawn
 * on top. Within assigns a graphic to a marker or control through its parents, and Indices
 * collects the positions.
 */
using Platform.Deterministic.Assets;
using Platform.Deterministic.Frames;
using Platform.FixedPoint;
using Platform.Scene;
using Platform.Scene.Ui;
using Platform.SceneLink;
using Velkas.Client.View;
using Velkas.Client.View.Backpack;
using Velkas.Client.View.Dialogs;
using Velkas.Client.View.Markers;
using Velkas.Client.View.Ui;
using Velkas.Simulation.Match;
using Velkas.Simulation.Signals;
using Velkas.Simulation.Spawning;

namespace Velkas.Client.Tests.View.Markers;

public sealed class MarkerLayerTests
{
    [Fact]
    public void Markers_notices_and_the_squads_lines_over_the_world_lie_under_every_control_of_the_HUD()
    {
        // The game's own start of the camp, so that the campaign map's camera is not up behind the match.
        using var match = new TestMatch("01_Camp", GameType.Tutorial);
        match.app.Step(2);
        Frame frame = match.frame;
        FixedVector3 beside = frame.Get<FixedTransform>(match.hud.controlEntity).position + new FixedVector3(3, 0, 3);
        EntityId chest = SpawnUtils.SpawnEntity(frame, beside, FixedQuaternion.identity, EntityId.none,
            new AssetRef<EntityPrototype>("Game/Entities/Objects/ChestEntityPrototype"), true, 0);
        // Spawning and announcing the entity are separate calls, so the signal is sent here by
        // hand.
        frame.SignalEntitySpawned(chest);
        var line = new DialogSequence();
        // The line lasts 30 s, far longer than the second played below, so its bubble is still up
        // when the order is read.
        line.AddLine(new DialogLine { speakerId = "RifleMan", text = "Loot!", duration = 30 });
        match.view!.StartRoutine(InGameDialogRunner.PlaySequence(match.view, line, 2.25f, false));
        match.view.ShowPickupFx(beside.ToVector3(), "Fuel", 3);
        match.app.Play(1);

        GameUi ui = match.ui;
        List<Graphic> drawn = UiSystem.current.GraphicsInDrawOrder();
        Func<SceneObject, bool>[] markers =
        [
            part => part.Get<SimpleEntityHud>() != null, part => part.Get<SpeechBubble>() != null, part => part.Get<PickupFx>() != null,
        ];
        // All three kinds have to be drawn; a missing one would otherwise drop out of the
        // comparison and go unnoticed.
        Assert.Equal([true, true, true], markers.Select(kind => drawn.Any(graphic => Within(graphic, kind))));
        int[] world = Indices(drawn, graphic => markers.Any(kind => Within(graphic, kind)));
        SceneObject[] controls =
        [
            ui.squadPanel.sceneObject, ui.gameTasksPanel.sceneObject, ui.compassBar!.sceneObject, ui.currentWeapon.sceneObject,
            ui.fireButton.sceneObject, ui.menuButton.sceneObject,
        ];
        int[] hud = Indices(drawn, graphic => Within(graphic, part => controls.Contains(part)));
        Assert.NotEmpty(hud);
        // The topmost marker must come before the lowest control, which covers each pair at once.
        Assert.True(world.Max() < hud.Min(), "A marker over the world is drawn over the HUD");
    }

    /// <summary>
    /// Walks from the graphic's own object up to the root, so a match on the object itself counts
    /// too.
    /// </summary>
    static bool Within(Graphic graphic, Func<SceneObject, bool> part)
    {
        for (SceneObject? at = graphic.sceneObject; at != null; at = at.parent)
        {
            if (part(at))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The indices come out in ascending order; the result is empty if nothing matches, and Min or
    /// Max would then throw.
    /// </summary>
    static int[] Indices(List<Graphic> drawn, Func<Graphic, bool> match) =>
        [.. drawn.Select((graphic, index) => (graphic, index)).Where(pair => match(pair.graphic)).Select(pair => pair.index)];
}
