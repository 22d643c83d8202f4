namespace Korva.Audio;

/// <summary>Names an <see cref="AudioClipGroupDatabase"/> and its path in the audio bundle.</summary>
public sealed record AudioClipGroup(string Id = "", string Path = "");
