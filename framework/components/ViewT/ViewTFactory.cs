using Korva.UI;

namespace Korva.Components;

/// <summary>The one place where parameter views are made and given their parameters.</summary>
public static class ViewTFactory
{
    /// <summary>
    /// Makes a view without a parent. It gets its parameters first; then <paramref name="setupSubInstance"/> sets up
    /// the views inside it; then it is initialised, and they with it.
    /// </summary>
    public static T CreateInstance<T>(
        ITemplate<T> template,
        ParamView? paramView,
        IViewTEvents? eventsHandler,
        DynamicParams? dynamicParams = null,
        Action<T>? setupSubInstance = null) where T : UIView
    {
        var instance = template.Instantiate();
        SetupSubInstance(instance, paramView, eventsHandler, dynamicParams);
        setupSubInstance?.Invoke(instance);
        instance.Init();
        return instance;
    }

    /// <summary>Gives a view its parameters and leaves its initialisation to its parent.</summary>
    public static void SetupSubInstance(
        UIView instance, ParamView? paramView, IViewTEvents? eventsHandler, DynamicParams? dynamicParams = null)
    {
        if (instance is IViewTDynBase dynamicView)
            dynamicView.InitParameters(paramView, dynamicParams, eventsHandler);
        else
            ((IViewTBase)instance).InitParameters(paramView, eventsHandler);
    }
}
