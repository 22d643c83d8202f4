namespace Korva.Engine.Audio;

/// <summary>How the output is driven: its frames a second, and how many frames it takes at a time.</summary>
public readonly record struct AudioConfiguration(int SampleRate, int BufferFrames);
