namespace Korva.Components;

/// <summary>Marks an object inside a layout group's template as the element of that id.</summary>
public class LayoutGroupObjectRefId(string refId) : Component
{
    public string RefId => refId;
    public RectTransform RectTransform => Object.RectTransform;
}
