namespace Korva.UI;

/// <summary>A nested scroll view that hands every drag to its parent and is never dragged itself.</summary>
public sealed class SlaveKorvaNestedScrollRect : KorvaNestedScrollRect
{
    private protected override bool DragsItself => false;
}
