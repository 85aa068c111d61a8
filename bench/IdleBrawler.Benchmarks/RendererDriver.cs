namespace IdleBrawler.Benchmarks;

/// <summary>
/// How Mesa, the OpenGL of a display-less Linux machine (Xvfb), treats the frames of <see cref="RendererBenchmarks"/>.
/// Both are set through Mesa's environment variables before the device exists; other drivers ignore them.
/// </summary>
public enum RendererDriver
{
    /// <summary>GALLIUM_NOOP: every call is accepted and dropped, so what is timed is the CPU cost of submitting a frame.</summary>
    Discarding,
    /// <summary>
    /// llvmpipe on the drawing thread (LP_NUM_THREADS=0): the whole frame, pixels included, on one core, which
    /// keeps the figure steady; the pixel work is the same for both ways of drawing.
    /// </summary>
    Software,
}
