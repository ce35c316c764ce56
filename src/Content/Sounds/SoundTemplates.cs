namespace Velkas.Content.Sounds;

/// <summary>The interface sounds and the home theme. Pitches are semitones from middle C.</summary>
static class SoundTemplates
{
    const float Beat = 0.75f;
    const int BeatsPerBar = 4;

    // A minor, F, C, G and back by way of D minor and E minor: root, third and fifth.
    static readonly int[][] chords =
        [[-3, 0, 4], [-7, -3, 0], [0, 4, 7], [-5, -1, 2], [-3, 0, 4], [-10, -7, -3], [-8, -5, -1], [-3, 0, 4]];

    // One entry per beat; null holds the note before.
    static readonly int?[] melody =
    [
        16, null, 14, 12, 9, null, 12, 14, 16, null, 19, 16, 14, null, null, null,
        12, null, 14, 16, 17, null, 16, 14, 11, null, 7, 11, 9, null, null, null,
    ];

    public static void Register(AssetCatalog catalog) => catalog.AddTemplate(TemplatePathApp.audioContent, Build);

    static SceneObject Build()
    {
        SceneObject sounds = new SceneObject("Sounds").Holding(
            Chime(SoundId.ButtonTap, gap: 0, ring: 0.09f, 19),
            Chime(SoundId.PopupShow, gap: 0.06f, ring: 0.25f, 7, 14),
            Chime(SoundId.PopupHide, gap: 0.06f, ring: 0.25f, 14, 7),
            Chime(SoundId.RewardAppear, gap: 0.07f, ring: 0.6f, 12, 16, 19, 24),
            Chime(SoundId.ExpGained, gap: 0.05f, ring: 0.3f, 19, 24),
            Chime(SoundId.LevelUp, gap: 0.11f, ring: 1.1f, 0, 7, 12, 16, 19, 24));
        var theme = new SoundSource { clip = new SoundClip("Long road", 3 * melody.Length * Beat + 3, HomeTheme) };
        var content = new AudioContent { musicThemes = [new MusicThemeContent("Home", [theme])] };
        new AudioContentImporter { audioContent = content, soundsSource = sounds }.Import();
        return new SceneObject().With(content).Holding(sounds, new SceneObject("Music").With(theme));
    }

    static SceneObject Chime(string name, float gap, float ring, params int[] pitches) =>
        new SceneObject(name).With(new SoundSource
        {
            clip = new SoundClip(name, gap * pitches.Length + ring, samples =>
            {
                for (int i = 0; i < pitches.Length; i++)
                    Note(samples, i * gap, ring, pitches[i], loudness: 0.2f, attack: 0.006f);
            }),
        });

    /// <summary>Three rounds of the chords: plucked alone, with the melody, and with the melody an octave lower.</summary>
    static void HomeTheme(float[] samples)
    {
        for (int beat = 0; beat < 3 * melody.Length; beat++)
        {
            int round = beat / melody.Length;
            int[] chord = chords[beat / BeatsPerBar % chords.Length];
            if (beat % BeatsPerBar == 0)
            {
                Note(samples, beat * Beat, 5 * Beat, chord[0] - 12, loudness: 0.13f, attack: 0.08f);
                foreach (int pitch in chord)
                    Note(samples, beat * Beat, 6 * Beat, pitch, loudness: 0.05f, attack: 0.9f);
            }

            Note(samples, (beat + 0.5f) * Beat, Beat, chord[beat % chord.Length] + 12, loudness: 0.04f, attack: 0.01f);
            if (round > 0 && melody[beat % melody.Length] is { } sung)
                Note(samples, beat * Beat, 3 * Beat, sung - 12 * (round - 1), loudness: 0.12f, attack: 0.03f);
        }
    }

    /// <summary>Adds a soft tone that starts and ends at silence.</summary>
    static void Note(float[] samples, float start, float seconds, int pitch, float loudness, float attack)
    {
        double turn = Math.Tau * 261.63 * Math.Pow(2, pitch / 12.0) / AudioMixer.SampleRate;
        Complex phase = Complex.One, step = Complex.FromPolarCoordinates(1, turn);
        int first = (int)(start * AudioMixer.SampleRate);
        int length = Math.Min((int)(seconds * AudioMixer.SampleRate), samples.Length - first);
        for (int i = 0; i < length; i++, phase *= step)
        {
            float left = 1 - (float)i / length;
            float envelope = Math.Min(1, i / (attack * AudioMixer.SampleRate)) * left * left;

            // The second harmonic dies away sooner, as on a plucked string.
            samples[first + i] += loudness * envelope * (float)(phase.Imaginary * (1 + 0.5 * left * phase.Real));
        }
    }
}
