namespace Velkas.Client.App.Audio;

public interface IAudioService
{
    bool IsSfxOn { get; }
    bool IsMusicOn { get; }

    /// <param name="fadeMusic">Lowers the music while the sound plays.</param>
    void PlaySound(string soundName, bool fadeMusic = false);

    void SetMusicTheme(string? themeId);
    void PlayNextMusic();
    void PauseMusic();
    void ResumeMusic();
    void SetSfxOn(bool on);
    void SetMusicOn(bool on);
}
