namespace Korva.Loc;

/// <summary>A font style that views may name.</summary>
public readonly record struct FontStyleAsset(string Name, string Description = "");
