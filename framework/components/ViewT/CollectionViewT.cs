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

    void IViewTBase.InitParameters(ParamView? parameters, IViewTEvents? eventsHandler) =>
        _binding = (parameters, eventsHandler);
}

/// <summary>A collection view whose look comes from a parameter asset and that reports to an events handler.</summary>
public abstract class CollectionViewT<TParams, TEvents> : CollectionViewTBase<TParams, TEvents>
    where TParams : ParamView
    where TEvents : class, IViewTEvents
{
    public static T CreateInstance<T>(ITemplate<T> template, TParams parameters, TEvents? eventsHandler)
        where T : CollectionViewT<TParams, TEvents> => ViewTFactory.CreateInstance(template, parameters, eventsHandler);

    public static void SetupSubInstance(
        CollectionViewT<TParams, TEvents> instance, TParams parameters, TEvents? eventsHandler) =>
        ViewTFactory.SetupSubInstance(instance, parameters, eventsHandler);
}

/// <summary>A parameter collection view that also takes run-time parameters; given none, it has none.</summary>
public abstract class CollectionViewTDyn<TParams, TDynamic, TEvents>
    : CollectionViewTBase<TParams, TEvents>, IViewTDynBase
    where TParams : ParamView
    where TDynamic : DynamicParams
    where TEvents : class, IViewTEvents
{
    private DynamicParams? _dynamicParams;

    public TDynamic? DynamicParams => (TDynamic?)_dynamicParams;

    DynamicParams? IViewTDynBase.DynamicParams => _dynamicParams;

    public static T CreateInstance<T>(
        ITemplate<T> template, TParams parameters, TDynamic? dynamicParameters, TEvents? eventsHandler)
        where T : CollectionViewTDyn<TParams, TDynamic, TEvents> =>
        ViewTFactory.CreateInstance(template, parameters, eventsHandler, dynamicParameters);

    public static void SetupSubInstance(
        CollectionViewTDyn<TParams, TDynamic, TEvents> instance,
        TParams parameters,
        TDynamic? dynamicParameters,
        TEvents? eventsHandler) =>
        ViewTFactory.SetupSubInstance(instance, parameters, eventsHandler, dynamicParameters);

    void IViewTDynBase.InitParameters(ParamView? parameters, DynamicParams? dynamicParams, IViewTEvents? eventsHandler)
    {
        _dynamicParams = dynamicParams;
        ((IViewTBase)this).InitParameters(parameters, eventsHandler);
    }
}
