using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The pieces from which the popups' templates are built, painted in the live theme.</summary>
internal static class PopupParts
{
    /// <summary>How far the rim's picture reaches beyond the panel, for its shadow.</summary>
    private const float ShadowWidth = 14;

    /// <summary>The root of a content view that works out its own height.</summary>
    public static SceneObject HangingRoot(string name) => SceneObject.CreateRect(name).Span(1, height: 0);

    /// <summary>Stretches an object across its parent, with a fixed height at the top (1) or the bottom (0).</summary>
    public static SceneObject Span(this SceneObject target, float edge, float height, float offset = 0)
    {
        var rect = target.RectTransform.Pin(new Vector2(0.5f, edge), new Vector2(0, height), new Vector2(0, offset));
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0, edge), new Vector2(1, edge));
        return target;
    }

    /// <summary>A view that fills its parent, until it is placed otherwise.</summary>
    public static T AddView<T>(this SceneObject parent, string name) where T : UIView, ITemplated<T>
    {
        var view = T.Template.Instantiate(parent.Transform);
        view.Object.Name = name;
        view.RectTransform.Pivot = Anchor.Center;
        view.RectTransform.Stretch();
        return view;
    }

    /// <summary>A view that spans its parent at the top (1) or the bottom (0).</summary>
    public static T AddView<T>(this SceneObject parent, string name, float edge, float height, float offset = 0)
        where T : UIView, ITemplated<T>
    {
        var view = parent.AddView<T>(name);
        view.Object.Span(edge, height, offset);
        return view;
    }

    public static KorvaButton AddPill(this SceneObject parent, string name) =>
        KorvaButton.AddTo(UIBuild.Pinned(name, parent, Anchor.Top, new Vector2(200, PopupLook.ButtonHeight)));

    /// <summary>Covers the parent with a rounded panel that has a rim and a shadow, and returns its face.</summary>
    public static Image AddPanel(this SceneObject parent)
    {
        var face = UIBuild.Stretched("Panel", parent).AddSliced("popups/panel", ThemeRole.Panel);
        var rim = UIBuild.Stretched("Rim", face.Object, new Insets(-PopupLook.Scaled(ShadowWidth)));
        rim.AddSliced("popups/panel-rim", ThemeRole.PanelRim).FillCenter = false;
        return face;
    }

    /// <summary>The recess in which a small board lies.</summary>
    public static Image AddWell(this SceneObject target) => target.AddSliced("popups/well", ThemeRole.Well);

    public static Image AddSliced(this SceneObject target, string sprite, ThemeRole role) => target.Add(new Image
    {
        Sprite = Sprite.Load(sprite),
        Color = role.Live(),
        Mode = ImageMode.Sliced,
        PixelsPerUnitMultiplier = 1 / PopupLook.Scaled(1),
        IsHitTarget = false,
    });

    public static Image AddPicture(this SceneObject target, Sprite? sprite = null) =>
        target.Add(new Image { Sprite = sprite, PreserveAspect = true, IsHitTarget = false });

    /// <summary>A picture whose pixels go with it, for large art that only a popup shows.</summary>
    public static Image AddArt(this SceneObject target, Sprite? sprite = null)
    {
        target.Add<ArtLetGo>();
        return target.AddPicture(sprite);
    }

    /// <summary>The puppet, hovering over the top edge and reaching <paramref name="depth"/> below it.</summary>
    public static Image AddPuppet(this SceneObject parent, Sprite? pose, float size, float depth)
    {
        var offset = new Vector2(0, PopupLook.Scaled(size - depth));
        var perch = UIBuild.Pinned("Perch", parent, Anchor.Top, new Vector2(PopupLook.Scaled(size)), offset);
        var puppet = UIBuild.Stretched("Puppet", perch);
        puppet.Add(IdleMotion.Hover());
        return puppet.AddArt(pose);
    }

    /// <summary>Paints a plain pill with the theme's four properties whose ids start with the part's name.</summary>
    public static void ApplyTheme(
        this KorvaButton button, ThemeLookup theme, string part, string fontStyle, Color text, Color top, Color bottom)
    {
        button.TextComponent.SetFontStyle(theme.GetString(fontStyle, $"{part}_fontStyle"));
        button.TextColor = theme.GetColor(text, $"{part}_text");
        button.SetGradient(theme.GetColor(top, $"{part}_buttonTop"), theme.GetColor(bottom, $"{part}_buttonBottom"));
    }

    /// <summary>Gives a text view its parameters and, when there is one, a text to show in place of theirs.</summary>
    public static void Setup(this TextView view, ParamViewText parameters, string? text = null) =>
        TextView.SetupSubInstance(view, parameters, new DynamicParamsTextView { Text = text }, null);
}
