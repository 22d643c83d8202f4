/*
 * Holds a collection view's parameters and events handler untyped, as one pair that ViewTFactory
 * fills through the explicit interface method, and casts them to the subclass's types on each
 * read.
 */
using Korva.UI;

namespace Korva.Components;

/// <summary>What the two parameter collection views share: the parameters and the handler.</summary>
public abstract class CollectionViewTBase<TParams, TEvents> : UICollectionView, IViewTBase, IViewT<TParams, TEvents>
    where TParams : ParamView
    where TEvents : class, IViewTEvents
{
    private (ParamView? Params, IViewTEvents? Handler) _binding;

    /// <inheritdoc cref="ViewTBase{P, I}.Params"/>
    public TParams Params => (TParams)_binding.Params!;

    public TEvents? EventsHandler => (TEvents?)_binding.Handler;

    ParamView? IViewTBase.Params => _binding.Params;
    IViewTEvents? IViewTBase.EventsHandler => _binding.Handler;

    /// <summary>
    /// Replaces both values at once and checks no types: a mismatch throws only when Params or
    /// EventsHandler is read.
    /// </summary>
    void IViewTBase.InitParameters(ParamView? parameters, IViewTEvents? eventsHandler) =>
        _binding = (parameters, eventsHandler);
}
