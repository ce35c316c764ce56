/*
 * Checks music and sound playback through the mixer. The first test follows the music switch
 * across a restart, and the second a sound that lowers the music while it plays.
 */
using Platform.Scene;
using Platform.Scene.Audio;
using Velkas.Client.App.Audio;

namespace Velkas.Client.Tests.App.Audio;

public class AudioFeatureTests
{
    [Fact]
    public void The_music_switch_stops_and_restarts_the_theme_and_is_remembered()
    {
        using var app = new TestApp();
        AudioFeature audio = app.features.audio;
        AudioMixer mixer = app.stage.Service<AudioMixer>();
        audio.SetMusicTheme("Home");
        Playback? track = audio.currentMusicTrack;
        Assert.True(track is { isPlaying: true });
        audio.SetMusicTheme("Home");
        // Asking for the theme already playing must not start it over, so the same playback object
        // is expected.
        Assert.Same(track, audio.currentMusicTrack);

        audio.SetMusicOn(false);
        Assert.Equal((null, 0f), (audio.currentMusicTrack, mixer.musicVolume));
        // The restart replaces the feature objects, so what follows reads app.features again
        // instead of the local variables.
        app.Restart();
        Assert.False(app.features.audio.IsMusicOn);
        app.features.audio.SetMusicTheme("Home");
        // While the switch is off a theme request starts no track, but it is remembered: switching
        // on below plays it without another request.
        Assert.Null(app.features.audio.currentMusicTrack);

        app.features.audio.SetMusicOn(true);
        Assert.Equal(1f, app.stage.Service<AudioMixer>().musicVolume);
        Assert.True(app.features.audio.currentMusicTrack is { isPlaying: true });
        app.features.audio.SetMusicTheme("NoSuchTheme");
        // An unknown theme stops the one that was playing.
        Assert.Null(app.features.audio.currentMusicTrack);
    }

    [Fact]
    public void A_lowering_sound_holds_the_music_down_until_it_ends_and_an_unknown_name_plays_nothing()
    {
        using var app = new TestApp();
        AudioMixer mixer = app.stage.Service<AudioMixer>();
        app.features.audio.PlaySound(SoundId.RewardAppear, fadeMusic: true);
        app.Step();
        // One step is enough to bring the volume down to a fifth.
        Assert.Equal(0.2f, mixer.musicVolume);
        app.PlayUntil(() => mixer.musicVolume == 1f);

        List<string> warnings = [];
        void Record(LogLevel level, string text) => warnings.Add(text);
        Log.written += Record;
        app.features.audio.PlaySound("NoSuchSound");
        Log.written -= Record;
        Assert.Contains(warnings, line => line.Contains("Sound 'NoSuchSound' not found"));
    }
}
