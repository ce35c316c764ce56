namespace Platform.Desktop;

/// <summary>What drawing the last frame took: calls and triangles sent, and milliseconds to send and to show them.</summary>
/// <param name="submitMs">Building the passes and handing them to the driver.</param>
/// <param name="presentMs">Swapping buffers, which waits for a software rasteriser to finish the picture.</param>
public readonly record struct FrameCost(int drawCalls, long triangles, int shadowCalls, long shadowTriangles, double submitMs, double presentMs);
