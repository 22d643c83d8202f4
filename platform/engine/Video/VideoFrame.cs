namespace Korva.Engine.Video;

/// <summary>One encoded picture, and the second at which the next takes its place.</summary>
internal readonly record struct VideoFrame(ReadOnlyMemory<byte> Picture, double EndTime);
