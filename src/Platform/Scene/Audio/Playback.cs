/*
 * Tracks how far one clip has played and where it ends, counted in samples. The position moves
 * through AddTo, which mixes sound into a buffer, or through Skip, which only passes the time.
 */
namespace Platform.Scene.Audio;

/// <summary>One playing of a clip.</summary>
public sealed class Playback
{
    readonly float volume;

    // All in samples.
    readonly int fadeLength;
    int end;
    int position;

    internal Playback(SoundClip clip, float volume, float fadeSeconds, bool isMusic)
    {
        this.clip = clip;
        this.volume = volume;
        this.isMusic = isMusic;
        fadeLength = Math.Max(1, (int)(fadeSeconds * AudioMixer.SampleRate));
        end = clip.length;
    }

    public SoundClip clip { get; }

    public bool isPaused { get; internal set; }

    public bool isPlaying => !isPaused && !isFinished;

    internal bool isMusic { get; }

    internal bool isFinished => position >= end;

    /// <summary>Fades out, if it was started with a fade, and ends.</summary>
    public void Stop()
    {
        // Fading out over no more samples than have played lets the level fall from where the
        // fade-in had got to: with a fade of 44100, stopping at 11025 puts the end at 22050. A
        // paused playback ends where it stands.
        end = isPaused ? position : Math.Min(end, position + Math.Min(position, fadeLength));
        isPaused = false;
    }

    internal void Skip(int samples) => position += isPaused ? 0 : samples;

    internal void AddTo(Span<float> output, float gain)
    {
        if (isPaused)
            return;
        float[] samples = clip.samples;
        for (int i = 0; i < output.Length && position < end; i++, position++)
        {
            float fade = Math.Min(1, Math.Min(position + 1, end - position) / (float)fadeLength);
            output[i] += samples[position] * fade * volume * gain;
        }
    }
}
