/*
 * Completes the tab base with an object tree and a click that plays the sound and then reports the
 * tab itself. The tab does not select itself: the bar, as its handler, does that for the whole
 * row.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>One tab of a <see cref="TabSelector"/>.</summary>
public sealed class TabButton : TabButtonBase<ParamViewTabButton, TabButton.ITabButtonEvents>, ITemplated<TabButton>
{
    /// <summary>Hears the taps on a tab.</summary>
    public interface ITabButtonEvents : IViewTEvents
    {
        void OnClick(TabButton button);
    }

    public static Template<TabButton> Template { get; } = new(nameof(TabButton), Build);

    public override string CustomizeIdFallback => nameof(TabButton);

    protected override void OnClick()
    {
        PlayClickSound();
        EventsHandler?.OnClick(this);
    }

    private static TabButton Build()
    {
        var root = UIBuild.Pinned(nameof(TabButton), null, Anchor.Center, new(120, 36));
        // The clear image gives the button a target that stays enabled, whereas the pill is
        // switched off while the tab is not selected.
        var hitArea = root.Add(new Image { Color = Color.Clear });
        return root.Add(new TabButton
        {
            Button = root.Add(new BetterButton { TargetGraphic = hitArea, ScaleOnTouch = false }),
            Oblong = root.AddDecoration("Background", null).Object.Add<Oblong>(),
            Text = root.AddShare("Text", Anchor.Bottom, Anchor.Top).AddFillingLabel(),
        });
    }
}
