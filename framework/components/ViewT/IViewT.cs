namespace Korva.Components;

/// <summary>The base of the interfaces through which views report to their owners.</summary>
public interface IViewTEvents;

/// <summary>A view that takes parameters and an events handler, whatever their types.</summary>
public interface IViewTBase
{
    ParamView? Params { get; }
    IViewTEvents? EventsHandler { get; }

    void InitParameters(ParamView? parameters, IViewTEvents? eventsHandler);
}

/// <summary>A view that takes run-time parameters as well.</summary>
public interface IViewTDynBase
{
    DynamicParams? DynamicParams { get; }

    void InitParameters(ParamView? parameters, DynamicParams? dynamicParams, IViewTEvents? eventsHandler);
}

/// <summary>A view's parameters and events handler under their own types.</summary>
public interface IViewT<out TParams, out TEvents>
{
    TParams Params { get; }
    TEvents? EventsHandler { get; }
}

/// <summary>A view's run-time parameters under their own type.</summary>
public interface IViewTDyns<out TDynamic>
{
    TDynamic DynamicParams { get; }
}
