/*
 * Stacks a number of texts, fixed by the template, on a card whose height follows from them. Build
 * makes the card and its text views, and SetLayout places them from the top down and then sizes
 * the card. The base class handles the mask, the hand and the fades.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>A highlight with a card of texts, one under another, in the middle of the screen.</summary>
public sealed class HighlightSimpleTextView
    : HighlightViewBase<
            ParamViewHighlightSimpleText,
            HighlightSimpleTextView.HighlightSimpleTextViewDynamicParams,
            HighlightSimpleTextView.IHighlightSimpleTextViewEvents>,
        ITemplated<HighlightSimpleTextView>
{
    private const float CardWidth = 330;
    private const float CardPadding = 24;
    private const float TextSpacing = 12;
    private const float MaxTextHeight = 130;

    /// <inheritdoc cref="IHighlightViewBaseEvents"/>
    public interface IHighlightSimpleTextViewEvents : IHighlightViewBaseEvents;

    public static Template<HighlightSimpleTextView> Template { get; } =
        CreateTemplate(nameof(HighlightSimpleTextView), textCount: 2);

    public required RectTransform Card { get; init; }
    public required IReadOnlyList<TextView> Texts { get; init; }

    protected override string ShowHideId => "HighlightSimpleTextViewShowHide";

    /// <summary>
    /// The count is bound into the template, so a card with another number of texts needs a
    /// template of its own.
    /// </summary>
    public static Template<HighlightSimpleTextView> CreateTemplate(string name, int textCount) =>
        new(name, () => Build(textCount));

    public override void SetLayout()
    {
        base.SetLayout();
        // Distance from the card's top edge to the next text. Heights of 40 and 60 put the texts
        // at 24 and 76 and leave it at 148.
        var top = CardPadding;
        foreach (var text in Texts)
        {
            // Each text is offered 330 - 48 = 282 of width and the full maximum height. Its height
            // is read only after its own SetLayout, so a change made there moves the texts below
            // it.
            text.RectTransform.Pin(Anchor.Top, new(CardWidth - 2 * CardPadding, MaxTextHeight), new(0, -top));
            text.SetLayout();
            top += text.RectTransform.Height() + TextSpacing;
        }

        // Takes back the spacing after the last text and adds the bottom padding: 148 - 12 + 24 =
        // 160 in the example above.
        Card.SetHeight(top - TextSpacing + CardPadding);
    }

    private static HighlightSimpleTextView Build(int textCount)
    {
        var root = UIBuild.Stretched(nameof(HighlightSimpleTextView));
        var parts = new HighlightParts(root);
        // The card has no height until SetLayout gives it one.
        var card = parts.AddStage(new(CardWidth, 0), new(0, 70));
        card.Add(new Image { Sprite = Sprite.Load("tutorial/card"), Mode = ImageMode.Sliced, IsHitTarget = false });
        return root.Add(new HighlightSimpleTextView
        {
            Parts = parts,
            Card = card.RectTransform,
            Texts = [.. Enumerable.Range(0, textCount).Select(_ => TextView.Template.Instantiate(card.Transform))],
        });
    }

    /// <inheritdoc/>
    public sealed class HighlightSimpleTextViewDynamicParams : HighlightViewBaseDynamicParams;
}
