namespace Korva.Components;

/// <summary>What the owner of a pill button decides at run time.</summary>
public class DynamicParamKorvaButtonTBase : DynamicParams
{
    /// <summary>Unless null, it is the label as it stands, in place of the localised one.</summary>
    public string? ButtonText { get; init; }
}
