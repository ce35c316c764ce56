/*
 * Plays the game's music and sounds through the stage's mixer. SetUp loads the content and the
 * player's saved switches; the setters then save a change and apply it to the mixer's volumes.
 * LateTick does the follow-up work: it lowers the music while certain sounds play and starts
 * another track when one ends.
 */
namespace Velkas.Client.App.Audio;

/// <summary>Plays music by theme and sounds by name. Without its content it does nothing.</summary>
public sealed class AudioFeature : AppFeatureBase, IAudioService
{
    const float FullMusicVolume = 1;
    const float FadeMusicVolume = 0.2f;
    /// <summary>
    /// Bounds the search for a different track, which could never succeed in a theme with a single
    /// one.
    /// </summary>
    const int MostTrackDraws = 100;
    const string SfxOnKey = "SfxOn";
    const string MusicOnKey = "MusicOn";

    /// <summary>
    /// Sounds that keep the music low for as long as any of them plays.
    /// </summary>
    readonly List<Playback> fadeMusicSounds = [];
    AudioContent? content;
    MusicThemeContent? currentMusicTheme;
    /// <summary>
    /// Whether the music is lowered at present. LateTick alone changes it.
    /// </summary>
    bool fadeMusic;

    public bool IsSfxOn { get; private set; }

    public bool IsMusicOn { get; private set; }

    public Playback? currentMusicTrack { get; private set; }

    AudioMixer mixer => stage.Service<AudioMixer>();

    public void PlaySound(string soundName, bool fadeMusic = false)
    {
        if (content == null)
            return;
        // A source without a clip fails the match too and is reported as not found. If names
        // repeat, the first source wins.
        if (Array.Find(content.sounds, sound => sound.sceneObject.name == soundName) is not { clip: { } clip } source)
        {
            Log.Warning($"Sound '{soundName}' not found");
            return;
        }

        // Started even when sounds are switched off, since the switch works through the mixer's
        // volume.
        Playback playback = mixer.PlaySound(clip, source.volume);
        if (fadeMusic)
            fadeMusicSounds.Add(playback);
    }

    public void SetMusicTheme(string? themeId)
    {
        MusicThemeContent? theme = content?.musicThemes.Find(candidate => candidate.id == themeId);
        // Asking for the current theme again leaves its track running. A null or unknown id gives
        // a null theme, which stops the music.
        if (theme == currentMusicTheme)
            return;
        currentMusicTheme = theme;
        PlayNextMusic();
    }

    public void PlayNextMusic()
    {
        // Must be read before StopMusic clears the track, or the draw below could not avoid
        // repeating it.
        SoundClip? previous = currentMusicTrack?.clip;
        StopMusic();
        if (!IsMusicOn || currentMusicTheme is not { musicTracks: { Length: > 0 } tracks })
            return;
        // Starting from the previous clip forces at least one draw. With a single track all 100
        // draws return that same clip, and it plays again.
        SoundClip? next = previous;
        for (int draws = 0; draws < MostTrackDraws && next == previous; draws++)
            next = RandomUtils.RandomListElement(tracks).clip;
        if (next == null)
            return;
        Log.Info("[Audio] PlayMusic " + next.name);
        currentMusicTrack = mixer.PlayMusic(next);
    }

    public void StopMusic()
    {
        currentMusicTrack?.Stop();
        currentMusicTrack = null;
    }

    public void PauseMusic() => SetMusicPaused(true);

    public void ResumeMusic() => SetMusicPaused(false);

    public void SetSfxOn(bool on)
    {
        if (on == IsSfxOn)
            return;
        IsSfxOn = on;
        stage.preferences.SetInt(SfxOnKey, on ? 1 : 0);
        ApplyAudioVolume();
    }

    public void SetMusicOn(bool on)
    {
        if (on == IsMusicOn)
            return;
        IsMusicOn = on;
        stage.preferences.SetInt(MusicOnKey, on ? 1 : 0);
        // The volume is set first; PlayNextMusic then reads the new switch and either starts a
        // track or just stops the old one.
        ApplyAudioVolume();
        PlayNextMusic();
    }

    public void ApplyAudioVolume()
    {
        // The switch outranks fading: music that is off stays at 0, even while a fading sound
        // plays.
        mixer.musicVolume = !IsMusicOn ? 0 : fadeMusic ? FadeMusicVolume : FullMusicVolume;
        mixer.soundVolume = IsSfxOn ? 1 : 0;
    }

    protected override void SetUp()
    {
        ViewTemplate? template = features.app.assetProvider.Load<ViewTemplate>(TemplatePathApp.audioContent);
        content = template?.Instantiate(sceneObject).Get<AudioContent>();
        if (content == null)
        {
            Log.Error(template == null
                ? "[AudioFeature] AudioContent not found. Register it in the asset catalogue as \"AudioContent\"."
                : "[AudioFeature] AudioContent template has no AudioContent component.");
            return;
        }

        // With nothing saved yet the default of 1 means on.
        IsSfxOn = stage.preferences.GetInt(SfxOnKey, 1) != 0;
        IsMusicOn = stage.preferences.GetInt(MusicOnKey, 1) != 0;
        ApplyAudioVolume();
        callLateTick = true;
    }

    protected override void LateTick()
    {
        fadeMusicSounds.RemoveAll(sound => !sound.isPlaying);
        // Compares the flag with whether any fading sound is left, so the volumes are set only
        // when that changes, not on every tick.
        if (fadeMusic != fadeMusicSounds.Count > 0)
        {
            fadeMusic = !fadeMusic;
            ApplyAudioVolume();
        }

        // A track that is neither playing nor paused has ended by itself. StopMusic sets the track
        // to null, so stopped music isn't restarted here.
        if (currentMusicTrack is { isPlaying: false, isPaused: false })
            PlayNextMusic();
    }

    void SetMusicPaused(bool isPaused)
    {
        if (IsMusicOn)
            mixer.SetMusicPaused(isPaused);
    }
}
