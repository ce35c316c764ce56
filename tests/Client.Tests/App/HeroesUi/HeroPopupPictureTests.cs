/*
 * Checks the 3D hero pictures of the level-up and unlock popups, which a studio camera renders
 * into a texture and an image then shows in part. One test steps through the opening animation and
 * projects the model's vertices onto the picture to find any that are cut off. The other compares
 * the proportions of the texture with those of the image. Both use the popups of a running
 * TestApp, showing and hiding them one at a time.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Graphics;
using Platform.Scene.Ui;
using Velkas.Client.App.Common;
using Velkas.Client.App.Heroes;
using Velkas.Client.App.HeroesUi;

namespace Velkas.Client.Tests.App.HeroesUi;

public sealed class HeroPopupPictureTests : IDisposable
{
    readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Every corner of every mesh of the hero and its weapon, in every frame from the popup's opening through its zoom and
    /// overshoot until it has settled, lies inside the part of the studio's picture that the popup shows.
    /// </summary>
    [Fact]
    public void Both_popups_show_every_hero_whole_from_head_to_feet_at_every_frame_of_the_zoom()
    {
        var features = app.features;
        List<string> cut = [];
        foreach (string id in features.staticData.staticAppData.heroes.Keys)
        {
            AppHero hero = features.heroes.heroes.GetItem(id) ?? features.heroes.UnlockHero(id);
            // Unlocking puts the hero among the new heroes. It is taken off again so that the home
            // screen does not welcome it with the same unlock popup while the frames are checked.
            features.heroes.newHeroes.Remove(hero);
            foreach (HeroCelebrationPopup popup in new HeroCelebrationPopup[] { features.heroesUi.heroLevelUpPopup, features.heroesUi.heroUnlockedPopup })
            {
                popup.Show(hero);
                for (int frame = 0; frame < 40; frame++)
                {
                    app.Step();
                    // Only the first bad frame of a popup is noted. The loops then go on, so one
                    // run reports the failing heroes together.
                    if (Outside(popup) is { } point)
                    {
                        cut.Add($"{id} in the {popup.GetType().Name} at frame {frame}: {point}");
                        break;
                    }
                }
                popup.Hide();
            }
        }
        Assert.True(cut.Count == 0, string.Join("\n", cut));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void Both_pictures_are_rendered_in_the_shape_that_they_are_shown_in()
    {
        foreach (HeroCelebrationPopup popup in new HeroCelebrationPopup[] { app.features.heroesUi.heroLevelUpPopup, app.features.heroesUi.heroUnlockedPopup })
        {
            popup.Show(app.features.heroes.heroes.GetAllItems().First());
            // One frame is run before the texture and the layout are measured.
            app.Step();

            RenderTexture picture = popup.renderer!.renderTexture!;
            Assert.Same(picture, popup.targetImage.texture);
            Vector2 shown = LayoutRect.Of(popup.targetImage.sceneObject).size * popup.targetImage.uvRect.size;
            Assert.Equal(shown.X / shown.Y, picture.width / (float)picture.height, 0.01f);
            popup.Hide();
        }
    }

    /// <summary>The first point of the hero's model outside the shown part of its picture, in picture pixels.</summary>
    static Vector3? Outside(HeroCelebrationPopup popup)
    {
        UI3DTextureRenderer studio = popup.renderer!;
        Camera camera = studio.camera;
        // uvRect holds fractions of the picture, and multiplying by the camera's pixel size turns
        // them into pixels. For example, x = 0.25 in a picture 400 pixels wide puts the left edge
        // at pixel 100.
        Rect part = popup.targetImage.uvRect;
        Vector2 size = camera.pixelSize;
        (Vector2 low, Vector2 high) = (new(part.x * size.X, part.y * size.Y), new((part.x + part.width) * size.X, (part.y + part.height) * size.Y));
        // The weapon hangs under the same root as the hero, so its meshes are checked too. Views
        // without a mesh are skipped.
        foreach (MeshView view in studio.objectRoot.GetAllInChildren<MeshView>())
        {
            if (view.mesh is not { } mesh)
                continue;
            Matrix4x4 toWorld = view.sceneObject.worldMatrix;
            foreach (Vertex vertex in mesh.vertices)
            {
                Vector3 seen = camera.WorldToScreen(Vector3.Transform(vertex.position, toWorld));
                // A point exactly on the edge still counts as inside. Depth is not compared.
                if (seen.X < low.X || seen.X > high.X || seen.Y < low.Y || seen.Y > high.Y)
                    return seen;
            }
        }
        return null;
    }
}
