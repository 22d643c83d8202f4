namespace Korva.Components;

/// <summary>
/// The authored look of a view, shared by every view that uses it. Vary one with a <c>with</c> expression.
/// </summary>
public record ParamView
{
    public UIUtils.Padding Padding { get; init; } = UIUtils.Padding.None;
}
