using Platform.Scene.Audio;

namespace Platform.Desktop;

/// <summary>Streams a mixer to the sound device. Without a device it does nothing, and the game plays on in silence.</summary>
sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>46 ms. Two blocks are in flight, so sound outlasts a frame of this length and lags by at most twice it.</summary>
    const int BlockSamples = 2048;

    readonly AudioMixer mixer;
    readonly AudioStream? stream;
    readonly float[] block = new float[BlockSamples];

    public SoundOutput(AudioMixer mixer)
    {
        this.mixer = mixer;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device was found; playing without sound");
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BlockSamples);
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, sampleSize: 32, channels: 1);
        Raylib.PlayAudioStream(stream.Value);
        mixer.hasOutput = true;
    }

    /// <summary>Replaces the blocks that the device has played.</summary>
    public void Refill()
    {
        while (stream is { } output && Raylib.IsAudioStreamProcessed(output))
        {
            mixer.Mix(block);
            fixed (float* samples = block)
                Raylib.UpdateAudioStream(output, samples, BlockSamples);
        }
    }

    public void Dispose()
    {
        if (stream is not { } output)
            return;

        mixer.hasOutput = false;
        Raylib.UnloadAudioStream(output);
        Raylib.CloseAudioDevice();
    }
}
