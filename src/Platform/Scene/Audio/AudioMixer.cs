namespace Platform.Scene.Audio;

/// <summary>Mixes what is playing into one mono stream. Main thread only.</summary>
public sealed class AudioMixer : IStageService
{
    public const int SampleRate = 44100;
    const float MusicFadeSeconds = 1;

    readonly List<Playback> playbacks = [];

    public float musicVolume = 1;
    public float soundVolume = 1;

    /// <summary>Set by a host that calls <see cref="Mix"/>. Without one, playbacks run on silently by the frame clock.</summary>
    public bool hasOutput;

    public Playback PlayMusic(SoundClip clip) => Add(new Playback(clip, 1, MusicFadeSeconds, isMusic: true));

    public Playback PlaySound(SoundClip clip, float volume = 1) => Add(new Playback(clip, volume, 0, isMusic: false));

    public void SetMusicPaused(bool isPaused)
    {
        foreach (Playback playback in playbacks)
            playback.isPaused = isPaused && playback is { isMusic: true, isFinished: false };
    }

    /// <summary>Overwrites the buffer with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (Playback playback in playbacks)
            playback.AddTo(output, playback.isMusic ? musicVolume : soundVolume);
        foreach (ref float sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    void IStageService.OnAfterFrame()
    {
        if (!hasOutput)
        {
            foreach (Playback playback in playbacks)
                playback.Skip((int)(Stage.current.time.unscaledDelta * SampleRate));
        }

        playbacks.RemoveAll(playback => playback.isFinished);
    }

    Playback Add(Playback playback)
    {
        playbacks.Add(playback);
        return playback;
    }
}
