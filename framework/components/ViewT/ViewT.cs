namespace Korva.Components;

/// <summary>A view whose look comes from a parameter asset and that reports to an events handler.</summary>
public abstract class ViewT<TParams, TEvents> : ViewTBase<TParams, TEvents>
    where TParams : ParamView
    where TEvents : class, IViewTEvents
{
    /// <inheritdoc cref="ViewTFactory.CreateInstance"/>
    public static T CreateInstance<T>(
        ITemplate<T> template, TParams parameters, TEvents? eventsHandler, Action<T>? setupSubInstance = null)
        where T : ViewT<TParams, TEvents> =>
        ViewTFactory.CreateInstance(template, parameters, eventsHandler, null, setupSubInstance);

    /// <inheritdoc cref="ViewTFactory.SetupSubInstance"/>
    public static void SetupSubInstance(ViewT<TParams, TEvents> instance, TParams parameters, TEvents? eventsHandler) =>
        ViewTFactory.SetupSubInstance(instance, parameters, eventsHandler);
}
