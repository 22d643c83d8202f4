/*
 * Gives the pill button its plainest form: styling, layout and graying come from the base, and
 * this adds the template, the theme's fallback name and the click event. Build makes a root of 240
 * by 56 and has AddPill fill it first, because the component can't be constructed without its
 * Button.
 */
using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>The plain pill button.</summary>
public sealed class KorvaButtonT
    : KorvaButtonTBase<ParamViewKorvaButtonT, KorvaButtonT.DynamicParamKorvaButtonT, KorvaButtonT.IKorvaButtonTEvents>,
        ITemplated<KorvaButtonT>
{
    /// <summary>Hears the clicks of a pill button.</summary>
    public interface IKorvaButtonTEvents : IViewTEvents
    {
        void OnButtonClick(KorvaButtonT button);
    }

    public static Template<KorvaButtonT> Template { get; } = new(nameof(KorvaButtonT), Build);

    public override string CustomizeIdFallback => nameof(KorvaButtonT);

    protected override void OnButtonClick() => EventsHandler?.OnButtonClick(this);

    private static KorvaButtonT Build()
    {
        var root = UIBuild.Pinned(nameof(KorvaButtonT), null, Anchor.Center, new(240, 56));
        return root.Add(new KorvaButtonT { Button = AddPill(root) });
    }

    /// <summary>The run-time parameters of a plain pill button.</summary>
    public sealed class DynamicParamKorvaButtonT : DynamicParamKorvaButtonTBase;
}
