using Korva.Engine.UI;

namespace Korva.Components;

/// <summary>A title, a message or any other text that is only read.</summary>
public sealed class TextView
    : TextViewBase<ParamViewText, DynamicParamsTextView, TextView.ITextViewEvents>, ITemplated<TextView>
{
    /// <summary>A text has nothing to report.</summary>
    public interface ITextViewEvents : IViewTEvents;

    public static Template<TextView> Template { get; } = new(nameof(TextView), Build);

    public override string CustomizeIdFallback => nameof(TextView);

    private static TextView Build()
    {
        var root = UIBuild.Pinned(nameof(TextView), null, Anchor.Center, new(300, 50));
        return root.Add(new TextView { Parts = TextViewParts.AddTo(root) });
    }
}
