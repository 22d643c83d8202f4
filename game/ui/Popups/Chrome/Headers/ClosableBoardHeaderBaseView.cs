using Korva.Components;

namespace Korva.Lumiva;

/// <summary>A header with a close button.</summary>
public abstract class ClosableBoardHeaderBaseView<TParams, TEvents>
    : BoardHeaderBaseView<TParams, TEvents>, IconButton.IIconButtonEvents
    where TParams : ParamViewClosableBoardHeaderBase
    where TEvents : class, IClosableBoardHeaderBaseViewEvents
{
    public required IconButton CloseButtonView { get; init; }

    /// <summary>Gives the header, its title and its close button their parameters, before it is initialised.</summary>
    public void Setup(TParams parameters, TEvents handler)
    {
        SetupSubInstance(this, parameters, handler);
        TitleView.Setup(parameters.TitleParamViewText);
        IconButton.SetupSubInstance(CloseButtonView, parameters.CloseParamViewIconButton, null, this);
    }

    public void OnClick(IconButton button)
    {
        if (button == CloseButtonView)
            EventsHandler?.OnClickClose();
    }

    /// <summary>A button at the left edge, in the middle three quarters of the header's height.</summary>
    protected static IconButton AddCloseButton(SceneObject root)
    {
        var button = root.AddView<IconButton>("close");
        var rect = button.RectTransform.Pin(Anchor.Left, Vector2.Zero);
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, 0.125f), new Vector2(0, 0.875f));
        return button;
    }
}
