using Velkas.Content.MatchScene;
using Velkas.Simulation.Match;

namespace Workbench.Shots;

/// <summary>Every picture that <c>shots</c> takes, one line each.</summary>
static class ShotList
{
    public static IEnumerable<Shot> All() =>
    [
        new("start", session => session.Play(0.5f)),
        new("hud", session => Hud(session, "02_Desert")),
        new("hud-1920", session => Hud(session, "02_Desert"), 1920, 1080),
        new("hud-1024", session => Hud(session, "02_Desert"), 1024, 768),
        .. MatchSceneTemplates.MapAddresses(ContentFolder).Select(address => address.Split('/')[^1])
            .Select(map => new Shot(map, session => Fight(session, map))),
    ];

    static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    static void Hud(ShotSession session, string map)
    {
        session.StartMatch(map);
        session.Play(3);
    }

    /// <summary>The autopilot leads the squad for a while, which on every map runs into something to shoot.</summary>
    static void Fight(ShotSession session, string map)
    {
        session.StartMatch(map, map == "01_Camp" ? GameType.Default : GameType.Survival);
        session.Autopilot();
        session.Play(15);
    }
}
