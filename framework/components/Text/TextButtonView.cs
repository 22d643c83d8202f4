using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>A text that can be tapped: a link, or the quiet second choice under a popup's main button.</summary>
public sealed class TextButtonView
    : TextViewBase<ParamViewTextButton, DynamicParamsTextButtonView, TextButtonView.ITextButtonViewEvents>,
        ITemplated<TextButtonView>
{
    /// <summary>Hears the taps on a text button.</summary>
    public interface ITextButtonViewEvents : IViewTEvents
    {
        void OnClick(TextButtonView button);
    }

    public static Template<TextButtonView> Template { get; } = new(nameof(TextButtonView), Build);

    public required BetterButton Button { get; init; }

    public override string CustomizeIdFallback => nameof(TextButtonView);

    public override void Init()
    {
        base.Init();
        Button.OnClick += () => EventsHandler?.OnClick(this);
    }

    private static TextButtonView Build()
    {
        var root = UIBuild.Pinned(nameof(TextButtonView), null, Anchor.Center, new(220, 36));
        var parts = TextViewParts.AddTo(root);
        parts.Text.IsHitTarget = true;

        // A larger touch area would take taps from the buttons and links that stand right above and below.
        var button = new BetterButton { TargetGraphic = parts.Text, MinimumTouchSize = (50, 36) };
        return root.Add(new TextButtonView { Parts = parts, Button = parts.Text.Object.Add(button) });
    }
}
