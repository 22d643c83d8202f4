namespace Korva.Engine.Particles;

/// <summary>A number of particles born at once, some seconds into each cycle of a system.</summary>
public readonly record struct Burst(float Time, float Count);
