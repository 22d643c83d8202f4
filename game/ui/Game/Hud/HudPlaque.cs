using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>One line of text on a plate that is as wide as the text needs.</summary>
public sealed record HudPlaque(RectTransform Container, Image Background, Label Text)
{
    /// <summary>A text that needs more than the largest width shrinks.</summary>
    public void Fit(float height, float sideRoomRatio, float maxWidth)
    {
        var sideRoom = height * sideRoomRatio;
        Container.SetHeight(height);
        Container.SetWidth(MathF.Min(TextSizeCalculator.GetPreferredWidth(Text) + sideRoom, maxWidth));
        Text.RectTransform.SetWidth(Container.Width() - sideRoom);
    }
}
