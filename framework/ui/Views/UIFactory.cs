namespace Korva.UI;

/// <summary>Makes views from their templates and initialises them.</summary>
public static class UIFactory
{
    /// <summary>The template named after the view's class.</summary>
    public static Template<T> Load<T>() where T : UIView, ITemplated<T> => T.Template;

    public static T Create<T>(Transform? parent = null) where T : UIView, ITemplated<T> => Create(Load<T>(), parent);

    public static T Create<T>(ITemplate<T> customTemplate, Transform? parent = null) where T : UIView
    {
        var view = customTemplate.Instantiate(parent);
        view.Init();
        return view;
    }
}
