using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>The objects that every checkbox is made of: a box with a ticked and an unticked look, and a text.</summary>
public sealed class CheckboxParts
{
    public CheckboxParts()
    {
        Root = SceneObject.CreateRect("Checkbox").RectTransform.Pin(Anchor.Top, new Vector2(320, 24));
        var text = SceneObject.CreateRect("Text", Root);
        text.RectTransform.Pin(Anchor.TopLeft, new Vector2(280, 24));
        Text = text.Add(new Label { FontSize = 15, WordWrap = true, HorizontalAlignment = HorizontalAlignment.Left });
        TextButton = text.Add(new BetterButton { ScaleOnTouch = false, MinimumTouchSize = (0, 0) });

        // The box shrinks about its middle when pressed, so it is a child of what the layout places by a corner.
        CheckContainer = SceneObject.CreateRect("Check", Root).RectTransform.Pin(Anchor.TopLeft, new Vector2(24));
        var box = AddLayer("Box", CheckContainer);
        box.Add(new Image { Color = Color.Clear });
        CheckButton = box.Add(new BetterButton { MinimumTouchSize = (40, 40) });
        OffDisplayGroup = AddLayer("Off", box.Transform).Add<CanvasGroup>();
        OnDisplayGroup = AddLayer("On", box.Transform).Add(new CanvasGroup { Alpha = 0 });
    }

    public RectTransform Root { get; }
    public RectTransform CheckContainer { get; }
    public BetterButton CheckButton { get; }
    public CanvasGroup OnDisplayGroup { get; }
    public CanvasGroup OffDisplayGroup { get; }
    public Label Text { get; }
    public BetterButton TextButton { get; }

    /// <summary>Adds a picture that covers the box, as part of one of its looks or of the button itself.</summary>
    public static Image AddPicture(Component owner, string sprite, Color color) => AddLayer("Picture", owner.Transform)
        .Add(new Image { Sprite = Sprite.Load(sprite), Color = color, IsHitTarget = false });

    private static SceneObject AddLayer(string name, Transform parent) =>
        SceneObject.CreateRect(name, parent).RectTransform.Stretch().Object;
}
