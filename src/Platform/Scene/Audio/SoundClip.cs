namespace Platform.Scene.Audio;

/// <summary>Mono samples from -1 to 1 at <see cref="AudioMixer.SampleRate"/>.</summary>
/// <param name="synthesise">Fills the samples when they are first heard, so a silent game never pays for them.</param>
public sealed class SoundClip(string name, float seconds, Action<float[]> synthesise)
{
    float[]? data;

    public string name { get; } = name;

    internal int length { get; } = (int)(seconds * AudioMixer.SampleRate);

    internal float[] samples
    {
        get
        {
            if (data == null)
                synthesise(data = new float[length]);
            return data;
        }
    }
}

/// <summary>An authored sound: its object's name is what it is asked for by.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public float volume = 1;
}
