using Korva.UI;

namespace Korva.Components;

/// <summary>
/// What <see cref="ViewT{P, I}"/> and <see cref="ViewTDyn{P, D, I}"/> share: the parameters and the handler.
/// </summary>
public abstract class ViewTBase<TParams, TEvents> : UIView, IViewTBase, IViewT<TParams, TEvents>
    where TParams : ParamView
    where TEvents : class, IViewTEvents
{
    private ParamView? _params;
    private IViewTEvents? _eventsHandler;

    /// <summary>In place from before <see cref="UIView.Init"/>; null only on a view that was never set up.</summary>
    public TParams Params => (TParams)_params!;

    public TEvents? EventsHandler => (TEvents?)_eventsHandler;

    ParamView? IViewTBase.Params => _params;
    IViewTEvents? IViewTBase.EventsHandler => _eventsHandler;

    void IViewTBase.InitParameters(ParamView? parameters, IViewTEvents? eventsHandler)
    {
        _params = parameters;
        _eventsHandler = eventsHandler;
    }
}
