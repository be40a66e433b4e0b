namespace Vexa.Engine;

/// <summary>
/// The times one frame took, in seconds: the loop's work on the processor, and the drawing (the window host's draw
/// calls up to the buffer swap; 0 where nothing is drawn).
/// </summary>
public readonly record struct FrameTiming(double cpuFrameTime, double gpuFrameTime);
