using Korva.UI;

namespace Korva.Connect;

/// <summary>Puts sibling rows one under the other, and switches off those that have nothing to show.</summary>
internal sealed class RowStack(RectTransform first)
{
    /// <summary>The lowest row so far.</summary>
    public RectTransform Last { get; private set; } = first;

    public void Add(RectTransform row, float gap, bool isShown = true)
    {
        row.Object.SetActive(isShown);
        if (!isShown)
            return;

        row.MoveUnder(Last, gap);
        Last = row;
    }
}
