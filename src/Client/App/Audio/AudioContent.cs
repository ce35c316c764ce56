namespace Velkas.Client.App.Audio;

public sealed record MusicThemeContent(string id, SoundSource[] musicTracks);

/// <summary>All music and sounds. A sound's name is the name of its source's object.</summary>
public sealed class AudioContent : Component
{
    public List<MusicThemeContent> musicThemes = [];
    public SoundSource[] sounds = [];
}

/// <summary>Fills an <see cref="AudioContent"/> from a tree of sources while its template is built.</summary>
public sealed class AudioContentImporter : Component
{
    public AudioContent? audioContent;
    public SceneObject? soundsSource;
    public SceneObject? musicSource;

    public void Import()
    {
        if (audioContent != null && soundsSource != null)
            ImportSounds();
    }

    void ImportSounds() => audioContent!.sounds = [.. soundsSource!.GetAllInChildren<SoundSource>(includeInactive: true)];
}
