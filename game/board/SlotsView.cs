using Korva.Components;

namespace Korva.Lumiva;

/// <summary>
/// The view that hosts a board. The tubes and gems are not its children but live at the root of the scene, so it
/// keeps them in step with its place and its visibility.
/// </summary>
public abstract class SlotsView : ViewT<ParamViewSlotsView, SlotsView.ISlotsViewEvents>
{
    private SlotsManagerTube? _slotsManager;
    private Matrix3x2? _previousPlace;

    /// <summary>A board view reports nothing: taps go to the slots manager's handler.</summary>
    public interface ISlotsViewEvents : IViewTEvents;

    public required RectTransform SlotsAnchor { get; init; }

    public SlotsManagerTube SlotsManager =>
        _slotsManager ?? throw new InvalidOperationException("The view has no board yet.");

    public StacksLayoutTube Layout => SlotsManager.Layout;

    public void LinkSlotsManager(SlotsManagerTube manager) => (_slotsManager, _previousPlace) = (manager, null);

    public override void SetLayout()
    {
        _slotsManager?.OnSetLayout();
        base.SetLayout();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _slotsManager?.EnableGfx(true);
    }

    protected override void OnDisabled()
    {
        _slotsManager?.EnableGfx(false);
        base.OnDisabled();
    }

    protected override void OnLateUpdate()
    {
        if (_slotsManager is null || Transform.LocalToWorld == _previousPlace)
            return;

        _previousPlace = Transform.LocalToWorld;
        _slotsManager.OnSetLayout();
    }
}
