/*
 * Adds run-time parameters that are never null to a parameter view. ViewTFactory recognises
 * IViewTDynBase and calls the three-argument InitParameters, which keeps the run-time part here
 * and passes the rest to the base class.
 */
namespace Korva.Components;

/// <summary>A parameter view that also takes run-time parameters; given none, it uses a shared default.</summary>
public abstract class ViewTDyn<TParams, TDynamic, TEvents>
    : ViewTBase<TParams, TEvents>, IViewTDynBase, IViewTDyns<TDynamic>
    where TParams : ParamView
    where TDynamic : DynamicParams, new()
    where TEvents : class, IViewTEvents
{
    /// <summary>
    /// One object for each combination of type arguments, shared by all views of that combination,
    /// so nothing may change its contents.
    /// </summary>
    private static readonly TDynamic s_defaultDynamicParams = new();

    /// <summary>
    /// Starts at the default, so that DynamicParams can be read even before the view is set up.
    /// </summary>
    private DynamicParams _dynamicParams = s_defaultDynamicParams;

    public TDynamic DynamicParams => (TDynamic)_dynamicParams;

    DynamicParams IViewTDynBase.DynamicParams => _dynamicParams;

    /// <inheritdoc cref="ViewTFactory.CreateInstance"/>
    public static T CreateInstance<T>(
        ITemplate<T> template,
        TParams parameters,
        TDynamic? dynamicParameters,
        TEvents? eventsHandler,
        Action<T>? setupSubInstance = null) where T : ViewTDyn<TParams, TDynamic, TEvents> =>
        ViewTFactory.CreateInstance(template, parameters, eventsHandler, dynamicParameters, setupSubInstance);

    /// <inheritdoc cref="ViewTFactory.SetupSubInstance"/>
    public static void SetupSubInstance(
        ViewTDyn<TParams, TDynamic, TEvents> instance,
        TParams parameters,
        TDynamic? dynamicParameters,
        TEvents? eventsHandler) =>
        ViewTFactory.SetupSubInstance(instance, parameters, eventsHandler, dynamicParameters);

    void IViewTDynBase.InitParameters(ParamView? parameters, DynamicParams? dynamicParams, IViewTEvents? eventsHandler)
    {
        // A repeated set-up with null goes back to the default and does not keep the earlier
        // object.
        _dynamicParams = dynamicParams ?? s_defaultDynamicParams;
        ((IViewTBase)this).InitParameters(parameters, eventsHandler);
    }
}
