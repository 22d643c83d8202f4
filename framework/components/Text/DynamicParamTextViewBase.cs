namespace Korva.Components;

/// <summary>What the owner of a text view decides at run time.</summary>
public class DynamicParamTextViewBase : DynamicParams
{
    /// <summary>Unless null, it is shown as it stands in place of the localised text.</summary>
    public string? Text { get; init; }
}

/// <summary>The run-time parameters of a <see cref="TextView"/>.</summary>
public sealed class DynamicParamsTextView : DynamicParamTextViewBase;

/// <summary>The run-time parameters of a <see cref="TextButtonView"/>.</summary>
public sealed class DynamicParamsTextButtonView : DynamicParamTextViewBase;
