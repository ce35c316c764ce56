namespace Workbench.Shots;

/// <summary>How a shot's frames went: the slow end of whole frames, and the typical share of each part.</summary>
/// <param name="p95Ms">Whole frames, 95th percentile, in milliseconds.</param>
/// <param name="gameMs">Polling devices and running the game for a frame, median.</param>
/// <param name="gameP95Ms">The same, 95th percentile.</param>
/// <param name="gameCpuMs">The processor time of the same work on the game's thread, median: what it costs on an idle machine.</param>
/// <param name="gameCpuP95Ms">The same, 95th percentile.</param>
/// <param name="submitMs">Building the draw passes and handing them to the driver, median.</param>
/// <param name="presentMs">Swapping buffers, which includes rasterising on software OpenGL, median.</param>
/// <param name="drawCpuMs">The processor time of submitting and presenting on the game's thread, median.</param>
/// <param name="processCpuMs">The processor time of every thread of the process (game, driver, rasteriser) over the
/// measured frames, per frame: the work a frame takes, which a busy machine stretches but does not add to.</param>
/// <param name="managedMb">Managed heap in megabytes at the end.</param>
/// <param name="processMb">Working set of the process in megabytes at the end.</param>
/// <param name="peakProcessMb">The most the process has held resident so far, in megabytes.</param>
/// <param name="heroes">Walking units of the squad's team alive within 30 m of the controlled hero when the measured frames began.</param>
/// <param name="creatures">Walking units of the other teams alive there then.</param>
public sealed record FrameReport(
    double p95Ms, double gameMs, double gameP95Ms, double gameCpuMs, double gameCpuP95Ms, double submitMs, double presentMs,
    double drawCpuMs, double processCpuMs,
    int drawCalls, long triangles, int shadowCalls, long shadowTriangles, long managedMb, long processMb, long peakProcessMb,
    int heroes, int creatures);
