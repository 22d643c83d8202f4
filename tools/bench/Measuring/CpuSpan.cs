namespace Korva.Tools.Bench;

/// <summary>
/// The processor time of the whole process over a stretch of frames of one activity, and how long the stretch took by
/// the clock, waits between frames included, both in seconds.
/// </summary>
internal readonly record struct CpuSpan(string Activity, double ProcessorSeconds, double Seconds);
