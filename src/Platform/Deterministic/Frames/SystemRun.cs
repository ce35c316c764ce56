namespace Platform.Deterministic.Frames;

/// <summary>One update of one system: the span of time for which a cache may take the world as nearly still.</summary>
/// <param name="serial">Never repeats in one frame object, not even after a rollback.</param>
/// <param name="newestVersion">Entities of a higher version were created during this run.</param>
readonly record struct SystemRun(long serial, int newestVersion);
