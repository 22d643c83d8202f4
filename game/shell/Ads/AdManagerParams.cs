namespace Korva.Lumiva;

/// <summary>The ad policy's settings. The game shows rewarded ads only, and those need none.</summary>
public sealed record AdManagerParams;
