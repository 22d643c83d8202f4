using Korva.Utility;

namespace Korva.Lumiva;

/// <summary>A popup that shows a small board at rest, which takes no taps and goes with the popup's view.</summary>
public abstract class PopupMiniBoardController<TParams>(string parameters) : PopupController<TParams>(parameters)
    where TParams : ParamControllerPopupMiniBoard
{
    private SceneObject? _slotsManagerHost;

    public override void ViewWillUnload()
    {
        Utils.SafeDestroy(_slotsManagerHost);
        _slotsManagerHost = null;
        base.ViewWillUnload();
    }

    /// <summary>Builds the board over the popup's panel, and returns its view for the content to place.</summary>
    protected SlotsViewTube AddSlotView(Level level, string hostName)
    {
        var view = SlotsViewTube.CreateInstance(Params.SlotsViewTemplate, Params.ParamViewSlotsView, null);
        AddSubView(view);
        _slotsManagerHost = new SceneObject(hostName);
        var manager =
            SlotsManagerTube.CreateSlotsManager(_slotsManagerHost, null, view, level, Params.LevelGfxGemTemplate);
        manager.StartGameplay(skipAnimations: true);
        var (order, offsets) = (BoardView.GetSortingOrder(), LayersSorting.GAME);
        manager.ForceSortingLayer(
            SortingLayerName, order + offsets.OffsetTubesBack, order + offsets.OffsetSlotsGemsPopup);
        return view;
    }
}
