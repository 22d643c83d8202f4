namespace Korva.Components;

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
