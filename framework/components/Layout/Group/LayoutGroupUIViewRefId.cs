using Korva.UI;

namespace Korva.Components;

/// <summary>Marks a view inside a layout group's template as the element of that id.</summary>
public sealed class LayoutGroupUIViewRefId(string refId) : LayoutGroupObjectRefId(refId)
{
    public UIView? UIView => Object.Get<UIView>();
}
