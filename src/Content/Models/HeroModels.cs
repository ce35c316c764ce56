/*
 * Builds the hero models from one recipe. Find maps an id to a call of Hero with colours, bulk and
 * two callbacks; Hero lays out the joints, draws the plain body and runs the callbacks on the
 * builders of the head and the torso, so gear becomes part of those meshes and moves with them.
 * The joint names come from Model and HeroMotions, whose controllers pose them, so both sides must
 * use the same ones. Heroes start out with the rifle controller.
 */
using Velkas.Content.Meshes;
using static Velkas.Content.Models.HeroMotions;
using static Velkas.Content.Models.Model;
using static Velkas.Content.Models.Paints;

namespace Velkas.Content.Models;

/// <summary>The crew. All share one skeleton; build, two colours, headgear and what they carry tell them apart.</summary>
public static class HeroModels
{
    /// <summary>
    /// Each id has its arm in Find; nothing else keeps the two together, so change them as a pair.
    /// </summary>
    public static readonly string[] ids =
    [
        "RifleMan", "TechDoc", "SniperGirl", "FemDroid", "NinjaDroid", "HoverBoy",
        "PsionicAlien", "ElectroMonk", "BigGuy", "PurpleWitch", "HackGirl", "AlienWarrior",
    ];

    /// <summary>
    /// The first four arguments are suit, trim, skin and bulk. Bulk makes a hero broader and deeper
    /// but no taller, while scale enlarges the whole: BigGuy's hips are 0.38 * 1.5 * 1.12 = 0.64
    /// wide. Null for an unknown id makes Figures.ModelOf try the creatures next.
    /// </summary>
    public static Model? Find(string id) => id switch
    {
        "RifleMan" => Hero(olive, orange, tan, 1.08f,
            head => head.Dome(olive).Box(new(0, 0.35f, 0.22f), new(0.32f, 0.09f, 0.08f), orange, 0.025f)
                .Box(new(0, 0.03f, 0.12f), new(0.3f, 0.1f, 0.16f), brown, 0.03f),
            back => back.Pack(wood).Rod(new(-0.28f, 0.56f, -0.28f), new(0.28f, 0.56f, -0.28f), 0.1f, 0.1f, orange)),
        "TechDoc" => Hero(pale, red, brown, 1,
            head => head.Box(new(0, 0.39f, -0.02f), new(0.42f, 0.15f, 0.42f), pale, 0.05f).Visor(lime)
                .Box(new(0, 0.46f, 0), new(0.28f, 0.03f, 0.09f), red).Box(new(0, 0.46f, 0), new(0.09f, 0.03f, 0.28f), red),
            back => back.Pack(red).Coat(pale).Rod(new(0.17f, 0.4f, -0.3f), new(0.24f, 1.15f, -0.34f), 0.025f, 0.012f, dark)
                .Glowing(lamp => lamp.Ball(new(0.24f, 1.15f, -0.34f), new(0.06f), lime, 5))),
        "SniperGirl" => Hero(Color.Hex(0x238C8C), gold, tan, 0.86f,
            head => head.Hat(wood, 0.4f, 0.17f, 0.8f).Hair(red).Rod(new(0, 0.22f, -0.2f), new(0, -0.15f, -0.4f), 0.1f, 0.03f, red),
            back => back.Cape(gold)),
        "FemDroid" => Hero(pale, pink, steel, 0.84f,
            head => head.Dome(pale).Visor(cyan).Horns(pink, new(0.34f, 0.5f, -0.28f)), back => back.Wings(pink)),
        "NinjaDroid" => Hero(dark.Shade(1.5f), red, dark, 0.9f,
            head => head.Hat(steel, 0.42f, 0.04f, 0.5f).Cylinder(new(0, 0.37f, 0), 0.4f, 0.17f, steel, taper: 0).Visor(red),
            back => back.Mirrored(side => side.Rod(new(-0.25f, 0, -0.22f), new(0.38f, 0.8f, -0.22f), 0.035f, 0.03f, pale))
                .Rod(new(0, 0.52f, -0.1f), new(0.15f, 0.4f, -0.75f), 0.1f, 0.03f, red, 4)),
        "HoverBoy" => Hero(gold, blue, brown, 0.9f,
            head => head.Dome(blue).Visor(orange).Box(new(0, 0.33f, -0.3f), new(0.3f, 0.04f, 0.26f), gold),
            back => back.Tanks(steel, cyan).Wings(blue), scale: 0.92f),
        "PsionicAlien" => Hero(Color.Hex(0x403C9C), cyan, Color.Hex(0x8FD8C8), 0.8f,
            head => head.Ball(new(0, 0.42f, -0.08f), new(0.29f, 0.25f, 0.36f), Color.Hex(0x8FD8C8)),
            back => back.Coat(Color.Hex(0x403C9C))
                .Glowing(orbs => orbs.Mirrored(side => side.Ball(new(0.48f, 0.8f, -0.15f), new(0.1f), cyan, 5)))),
        "ElectroMonk" => Hero(orange, cyan, tan, 1,
            head => head.Glowing(mark => mark.Box(new(0, 0.37f, 0.04f), new(0.07f, 0.08f, 0.33f), cyan)),
            back => back.Coat(orange).At(new(0, 0.72f, -0.3f), new(70, 0, 0), halo => halo.Around(8, part => part
                .Box(new(0, 0, 0.42f), new(0.36f, 0.05f, 0.05f), gold)
                .Glowing(bead => bead.Ball(new(0, 0, 0.46f), new(0.06f), cyan, 4))))),
        "BigGuy" => Hero(Color.Hex(0xA83A2C), gold, tan, 1.5f,
            head => head.Box(new(0, 0.44f, 0), new(0.09f, 0.16f, 0.38f), orange, 0.02f)
                .Box(new(0, 0.02f, 0.15f), new(0.34f, 0.2f, 0.16f), orange, 0.05f),
            back => back.Tanks(gold, orange), scale: 1.12f),
        "PurpleWitch" => Hero(Color.Hex(0x7438B8), lime, Color.Hex(0xF0D2C4), 0.85f,
            head => head.Hat(Color.Hex(0x56288E), 0.48f, 0.55f, 0.05f).Hair(pale).Cylinder(new(0, 0.37f, 0), 0.235f, 0.06f, lime),
            back => back.Coat(Color.Hex(0x7438B8)).Cape(Color.Hex(0x56288E))),
        "HackGirl" => Hero(dark.Shade(1.6f), lime, tan, 0.84f,
            head => head.Dome(pink).Hair(pink).Mirrored(side => side.Ball(new(0.27f, 0.47f, -0.06f), new(0.13f), pink, 6)
                .Box(new(0.22f, 0.19f, 0), new(0.09f, 0.17f, 0.17f), lime, 0.03f)),
            back => back.Pack(steel).Glowing(screen => screen.Box(new(0, 0.3f, -0.4f), new(0.28f, 0.24f, 0.02f), lime)), 0.95f),
        "AlienWarrior" => Hero(Color.Hex(0x2F5FA8), pale, Color.Hex(0x72B04E), 1.3f,
            head => head.Horns(pale, new(0.45f, 0.68f, 0.12f)).Visor(gold),
            back => back.Rod(new(0, 0, -0.1f), new(0, -0.45f, -0.85f), 0.13f, 0.02f, Color.Hex(0x72B04E))
                .Mirrored(side => side.Rod(new(0.38f, 0.5f, 0), new(0.62f, 0.8f, -0.1f), 0.08f, 0, pale)), scale: 1.08f),
        _ => null,
    };

    /// <summary>
    /// The headgear callback draws in the space of Head and the gear callback in that of Torso,
    /// each after the plain shapes are in the builder. They run once, while the model is put
    /// together, not for each figure.
    /// </summary>
    static Model Hero(
        Color suit, Color trim, Color skin, float bulk, Action<MeshBuilder> headgear, Action<MeshBuilder> gear, float scale = 1)
    {
        // The heights add up to a sole at y = 0: from 0.78 the hip is 0.05 down, the knee another
        // 0.35 and the boot's centre another 0.31, which leaves 0.07, half the boot's height of
        // 0.14. Change one of these alone and the hero floats or sinks. Bulk touches none of them.
        var model = new Model(rifle, scale)
            .Joint(Body, null, new(0, 0.78f, 0), hips => hips
                .Box(default, new(0.38f * bulk, 0.2f, 0.27f * bulk), dark, 0.04f)
                .Box(new(0, 0.04f, 0.135f * bulk), new(0.1f, 0.08f, 0.04f), trim))
            .Joint(Torso, Body, new(0, 0.06f, 0), chest => gear(chest
                .Box(new(0, 0.25f, 0), new(0.37f * bulk, 0.5f, 0.25f * bulk), suit, 0.05f, 1.3f)
                .Box(new(0, 0.3f, 0.145f * bulk), new(0.27f * bulk, 0.2f, 0.06f), suit.Shade(0.7f), 0.02f, 1.2f)
                .Cylinder(new(0, 0.47f, 0), 0.17f, 0.09f, trim, taper: 0.8f)))
            .Joint(Head, Torso, new(0, 0.54f, 0.01f), head => headgear(head
                .Box(new(0, 0.2f, 0), new(0.35f, 0.4f, 0.35f), skin, 0.07f, 1.1f)
                .Box(new(0, 0.15f, 0.19f), new(0.05f, 0.07f, 0.04f), skin.Shade(0.88f))
                .Mirrored(side => side.Box(new(0.08f, 0.21f, 0.18f), new(0.05f, 0.075f, 0.02f), dark))));
        // Arms hang on Torso and legs on Body, so this comes after both: Model.Build finds a
        // parent only among joints made before.
        AddLimbs(-1, LeftArm, LeftForearm, LeftLeg, LeftShin);
        AddLimbs(1, RightArm, RightForearm, RightLeg, RightShin);
        // Hand has no mesh of its own. Model.Build hands it out as the figure's hand, and its
        // presence is what gets the figure an aim solver on Torso.
        return model.Joint(Hand, RightForearm, new(0, -0.29f, 0));

        // The side moves only the joints; the shapes are the same left and right. Shoulders move
        // out with bulk, to 0.29 at 1 and 0.405 at 1.5. Each upper rod runs 0.02 past the joint
        // below it, 0.28 against 0.26 in the arm and 0.37 against 0.35 in the leg, so elbow and
        // knee stay covered when they bend.
        void AddLimbs(float side, string arm, string forearm, string leg, string shin) => model
            .Joint(arm, Torso, new(side * (0.23f * bulk + 0.06f), 0.42f, 0), upper => upper
                .Box(new(0, 0.02f, 0), new Vector3(0.22f, 0.17f, 0.25f) * bulk, trim, 0.05f, 0.85f)
                .Rod(default, new(0, -0.28f, 0), 0.08f * bulk, 0.065f * bulk, suit))
            .Joint(forearm, arm, new(0, -0.26f, 0), lower => lower
                .Rod(default, new(0, -0.22f, 0), 0.065f * bulk, 0.085f * bulk, suit.Shade(0.8f))
                .Box(new(0, -0.28f, 0), new(0.14f), skin, 0.03f))
            .Joint(leg, Body, new(side * 0.115f * bulk, -0.05f, 0), thigh => thigh
                .Rod(default, new(0, -0.37f, 0), 0.115f * bulk, 0.085f * bulk, suit.Shade(0.62f)))
            .Joint(shin, leg, new(0, -0.35f, 0), boot => boot
                .Box(new(0, -0.02f, 0.06f), new(0.14f * bulk, 0.14f, 0.1f), trim, 0.03f)
                .Rod(default, new(0, -0.3f, 0), 0.085f * bulk, 0.075f * bulk, suit.Shade(0.5f))
                .Box(new(0, -0.31f, 0.05f), new(0.18f * bulk, 0.14f, 0.31f), dark, 0.04f, 0.85f));
    }
}
