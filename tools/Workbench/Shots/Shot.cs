namespace Workbench.Shots;

/// <summary>One picture: how to reach what it shows from a fresh start, and the window size to take it at.</summary>
/// <param name="prepare">Plays the game from its first frame until the picture is ready.</param>
/// <param name="isNewPlayer">Stays in the first-time camp where a new profile starts, instead of starting at home.</param>
sealed record Shot(string name, Action<ShotSession> prepare, int width = 1280, int height = 720, bool isNewPlayer = false);
