namespace Korva.Components;

/// <summary>What happens when the link with this id is clicked, or pressed and then left.</summary>
public readonly record struct HyperlinkAction(string ID, Action? OnClick = null, Action? OnClickCancel = null);
