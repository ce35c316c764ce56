/*
 * Checks what a Stage does frame by frame: the order of its phases, how routines wait and end, how
 * input, sound and picking behave, and how preferences reach the disk. The inherited StageTest
 * supplies the stage, Step to run frames, and AddProbe for components that log their hooks in
 * calls; exceptions caught by the frame loop end up in errors. Each test sets up its objects,
 * steps an exact number of frames and compares the log or the state.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Scene.Audio;
using Platform.Scene.Input;
using Platform.Scene.Picking;
using Platform.Scene.Routines;

namespace Scene.Tests;

public sealed class FrameLoopTests : StageTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order_even_when_every_one_throws()
    {
        Probe probe = AddProbe("a");
        probe.reaction = hook => throw new InvalidOperationException(hook);
        // Started in the reverse of the order they finish in, so the expected log shows the phase
        // deciding, not the order of starting.
        probe.StartRoutine(After(Wait.endOfFrame, "end"));
        probe.StartRoutine(After(Wait.nextFrame, "routine"));
        stage.RunOnMainThread(async () =>
        {
            await Task.Yield();
            Fail("await");
        });
        // Drops the hooks logged while the probe was added, so that the log holds the frame alone.
        calls.Clear();

        Step();
        Assert.Equal("a.start a.fixed a.frame routine await a.late end", TakeCalls());
        Step();
        Assert.Contains(errors, error => error.Contains("Exception: await"));
        Assert.Contains(errors, error => error.Contains("Exception: routine"));
        Assert.Contains("a.late", calls);
    }

    /// <summary>
    /// A step is a thirtieth of a second: half a second of game time at scale 0.5 takes a whole
    /// real second, 30 frames, while half a real second takes 15.
    /// </summary>
    [Theory]
    [InlineData(false, 30), InlineData(true, 15)]
    public void Game_time_waits_stretch_with_the_time_scale(bool isRealTime, int frames)
    {
        stage.time.scale = 0.5f;
        Wait wait = isRealTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f);
        Routine routine = AddProbe("a").StartRoutine([Wait.For([wait])]);
        Step(frames - 1);
        Assert.True(routine.isRunning);
        Step();
        Assert.False(routine.isRunning);
    }

    [Fact]
    public void A_routine_that_deactivates_its_object_cleans_up_and_never_resumes()
    {
        Probe probe = AddProbe("a");
        probe.StartRoutine(Steps());
        // Switched on again before the next frame, so a routine that was merely paused would
        // resume and be caught.
        probe.sceneObject.isActive = true;
        Step(2);
        Assert.Contains("cleaned", calls);
        Assert.DoesNotContain("resumed", calls);

        IEnumerable<Wait> Steps()
        {
            try
            {
                // The iterator is still running its own code here, so its finally block can run
                // only once it has reached the yield.
                probe.sceneObject.isActive = false;
                yield return Wait.nextFrame;
                calls.Add("resumed");
            }
            finally
            {
                calls.Add("cleaned");
            }
        }
    }

    [Fact]
    public void Taps_between_two_frames_are_each_seen_where_they_happened()
    {
        Mouse mouse = stage.devices.mouse;
        mouse.Click(new Vector2(1, 0));
        mouse.Click(new Vector2(2, 0));
        mouse.ReportPosition(new Vector2(3, 0));
        // Each press and each release takes a frame of its own, with the position it was made at;
        // the two clicks fill four frames and the last move the fifth.
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            calls.Add((mouse.left.wasPressed ? "down" : mouse.left.wasReleased ? "up" : "idle") + mouse.position.X);
        }

        Assert.Equal("down1 up1 down2 up2 idle3", TakeCalls());
    }

    [Fact]
    public void Music_lasts_its_length_without_a_sound_device_and_obeys_the_volume_with_one()
    {
        AudioMixer mixer = stage.Service<AudioMixer>();
        var clip = new SoundClip("tone", 1, samples => Array.Fill(samples, 0.8f));
        Playback music = mixer.PlayMusic(clip);
        Step(29);
        Assert.True(music.isPlaying);
        // The clip lasts one second, 30 steps: it still plays after 29 and is over after 31.
        Step(2);
        Assert.False(music.isPlaying);

        float[] output = new float[4];
        mixer.PlaySound(clip, 0.5f);
        mixer.soundVolume = 0.5f;
        mixer.Mix(output);
        // The music has ended, so the sound is heard alone: 0.8 × 0.5 for its own volume × 0.5 for
        // the mixer's = 0.2.
        Assert.Equal(0.2f, output[3], 1e-5f);
    }

    [Fact]
    public void A_ray_finds_the_nearest_active_shape_on_its_layers()
    {
        PickBox Box(float z, int layer) => new SceneObject { position = new Vector3(0, 0, z), layer = layer }.Add<PickBox>();
        Box(2, layer: 10).sceneObject.isActive = false;
        Box(4, layer: 20);
        Box(9, layer: 10);
        // Added last, so that only its distance can make it win; its near face lies half a unit
        // before its centre, at 5.5.
        PickBox expected = Box(6, layer: 10);

        RayHit? hit = stage.Service<Picker>().Cast(new Ray(Vector3.Zero, Vector3.UnitZ), layerMask: 1 << 10);
        Assert.Equal((expected, 5.5f), (hit?.shape, hit?.distance));
    }

    [Fact]
    public void Preferences_persist_by_themselves_and_a_damaged_file_reads_as_empty()
    {
        string folder = Directory.CreateTempSubdirectory("preferences").FullName;
        using (var first = new Stage(dataFolder: folder))
        {
            first.preferences.SetInt("volume", 3);
            // One frame is enough to save, even with no time passing; the test never asks for a
            // save.
            first.RunFrame(0);
            Assert.Equal(3, new Stage(dataFolder: folder).preferences.GetInt("volume"));
        }

        // Written only after the first stage is disposed, so that it cannot replace the damaged
        // text.
        File.WriteAllText(Path.Combine(folder, "Preferences.json"), "{\"volu");
        using (var second = new Stage(dataFolder: folder))
            Assert.Equal(-1, second.preferences.GetInt("volume", -1));
        Directory.Delete(folder, recursive: true);
    }

    IEnumerable<Wait> After(Wait wait, string name)
    {
        yield return wait;
        Fail(name);
    }

    void Fail(string name)
    {
        calls.Add(name);
        throw new InvalidOperationException(name);
    }
}
