/*
 * Adds run-time parameters to the pair that the base class keeps. Both static methods go through
 * ViewTFactory, which recognises IViewTDynBase and calls the three-argument InitParameters here.
 */
namespace Korva.Components;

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

    /// <summary>
    /// Only hands over the values; unlike CreateInstance, it does not call Init.
    /// </summary>
    public static void SetupSubInstance(
        CollectionViewTDyn<TParams, TDynamic, TEvents> instance,
        TParams parameters,
        TDynamic? dynamicParameters,
        TEvents? eventsHandler) =>
        ViewTFactory.SetupSubInstance(instance, parameters, eventsHandler, dynamicParameters);

    /// <summary>
    /// Stores null as it comes, so a later set-up without run-time parameters clears the earlier
    /// ones, and readers of DynamicParams have to allow for null.
    /// </summary>
    void IViewTDynBase.InitParameters(ParamView? parameters, DynamicParams? dynamicParams, IViewTEvents? eventsHandler)
    {
        _dynamicParams = dynamicParams;
        ((IViewTBase)this).InitParameters(parameters, eventsHandler);
    }
}
