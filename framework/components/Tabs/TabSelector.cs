using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A bar of text tabs. Its owner sets it up, then its tabs (<see cref="SetupButtons"/>), and selects one once it is
/// initialised.
/// </summary>
public sealed class TabSelector
    : TabSelectorBase<
        ParamViewTabSelector,
        TabSelector.ITabSelectorEvents,
        TabButton,
        ParamViewTabButton,
        TabButton.ITabButtonEvents>, TabButton.ITabButtonEvents, ITemplated<TabSelector>
{
    /// <inheritdoc cref="ITabSelectorBaseEvents"/>
    public interface ITabSelectorEvents : ITabSelectorBaseEvents;

    /// <summary>A bar of two tabs.</summary>
    public static Template<TabSelector> Template { get; } = TemplateWith(tabCount: 2);

    public override string CustomizeIdFallback => nameof(TabSelector);

    public static Template<TabSelector> TemplateWith(int tabCount) => new(nameof(TabSelector), () => Build(tabCount));

    /// <summary>Gives each tab its entry of the bar's parameters, and the bar as its handler.</summary>
    public void SetupButtons()
    {
        foreach (var (index, button) in Buttons.Index())
            TabButton.SetupSubInstance(button, Params.ParamViewTabButtons[index], this);
    }

    private static TabSelector Build(int tabCount)
    {
        var root = UIBuild.Pinned(nameof(TabSelector), null, Anchor.Center, new(340, 46));
        var padding = SceneObject.CreateRect("Padding", root.Transform);
        var content = SceneObject.CreateRect("Content", padding.Transform);
        return root.Add(new TabSelector
        {
            Oblong = content.Add<Oblong>(),
            PaddingContainer = padding.RectTransform,
            ContentContainer = content.RectTransform,
            Buttons = [.. Enumerable.Range(0, tabCount).Select(_ => TabButton.Template.Instantiate(content.Transform))],
        });
    }
}
