using Korva.UI;

namespace Korva.Lumiva;

/// <summary>Titles the loading screen of the start scene.</summary>
public sealed class LoadingViewSetter : Component
{
    public required LoadingView View { get; init; }
    public string TitleLocKey { get; init; } = "sort.loading";

    protected override void OnStart() => View.TextComponent.SetLocalizedContent(TitleLocKey, FontStyle.Colored);
}
