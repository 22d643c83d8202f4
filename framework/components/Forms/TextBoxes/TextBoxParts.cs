/*
 * Builds the object tree of a text box in its constructor: a root, a field row with a masked
 * viewport around both texts, and two icons at the field's right edge. A scrollbar switches the
 * same tree to many wrapped lines. The text box classes add their component to Root, and titled
 * ones also call AddTitle and AddErrorOutline. Sizes and margins are adjusted later by the box's
 * SetLayout.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>The objects that every text box is made of: a pale field with its texts and two icons.</summary>
public sealed class TextBoxParts
{
    private const float FontSize = 16;
    private const float LineHeight = 28;
    private const float IconSize = 24;

    /// <param name="scrollbar">Makes the field one of many lines, and is moved into it.</param>
    public TextBoxParts(Scrollbar? scrollbar = null)
    {
        Root = SceneObject.CreateRect("TextBox").RectTransform.Pin(Anchor.Top, new Vector2(320, 53));
        var field = AddRow("Input", 53);
        field.Object.Add(new Image { Sprite = Sprite.Load("forms/field"), Mode = ImageMode.Sliced });
        RectMask = AddChild("Viewport", field).Stretch().Object.Add<RectMask>();
        TextsContainer = AddChild("Texts", RectMask.Transform).Pin(Anchor.Left, new Vector2(280, LineHeight));
        // Needs the container pinned already, since it replaces the anchors and height given
        // there.
        if (scrollbar is not null)
            FitManyLines(scrollbar, field);

        Placeholder = AddText("Placeholder", wraps: scrollbar is not null);
        Text = AddText("Text", wraps: scrollbar is not null);
        var view = TextsContainer.Object.Add(new InputFieldView
        {
            Label = Text,
            Placeholder = Placeholder,
            Scrollbar = scrollbar,
            Color = Color.Hex(0x5B8CFF, 0.3f),
        });
        Input = field.Object.Add(new InputField { View = view, IsMultiline = scrollbar is not null });

        Icon = AddIcon("IconButton", field, new Image { Color = Color.Hex(0x7F89B8) });
        IconButton = Icon.Object.Add<BetterButton>();
        // Not a hit target, so it does not take presses meant for the field.
        ErrorIcon = AddIcon("ErrorIcon", field, new Image { Sprite = Sprite.Load("forms/error"), IsHitTarget = false });
        ErrorIcon.Object.SetActive(false);
    }

    public RectTransform Root { get; }
    public InputField Input { get; }
    public RectMask RectMask { get; }
    public RectTransform TextsContainer { get; }
    public Label Text { get; }
    public Label Placeholder { get; }
    public Image Icon { get; }
    public BetterButton IconButton { get; }
    public Image ErrorIcon { get; }

    /// <summary>Adds the line above the field. A long error shrinks to fit it.</summary>
    public Label AddTitle() => AddRow("Title", 18).Object.Add(new Label
    {
        HorizontalAlignment = HorizontalAlignment.Left,
        Margin = new Insets(6, 0, 6, 0),
        AutoSize = true,
        FontSizeMin = 9,
        Overflow = TextOverflow.Ellipsis,
        RichText = false,
        IsHitTarget = false,
    });

    /// <summary>
    /// Lies over the field without taking its presses, and stays off until ShowError enables it.
    /// </summary>
    public Image AddErrorOutline() => AddChild("ErrorOutline", Input.Transform).Stretch().Object.Add(new Image
    {
        Sprite = Sprite.Load("forms/field-outline"),
        Mode = ImageMode.Sliced,
        IsHitTarget = false,
        Enabled = false,
    });

    private static RectTransform AddChild(string name, Transform parent) =>
        SceneObject.CreateRect(name, parent).RectTransform;

    /// <summary>
    /// Both icons get the same place, as SetErrorIcon shows at most one of them.
    /// </summary>
    private static Image AddIcon(string name, Transform field, Image image) =>
        AddChild(name, field).Pin(Anchor.Right, new Vector2(IconSize)).Object.Add(image);

    private RectTransform AddRow(string name, float height)
    {
        // Pin comes first, because it sets anchors of its own. With the anchors then at both top
        // corners, a width of 0 means as wide as Root.
        var row = AddChild(name, Root).Pin(Anchor.Top, new Vector2(0, height));
        (row.AnchorMin, row.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        return row;
    }

    /// <summary>
    /// Both texts fill the same container, so the placeholder lies where the typed text appears. A
    /// single line is centred in the height, while wrapped lines start at the top.
    /// </summary>
    private Label AddText(string name, bool wraps) => AddChild(name, TextsContainer).Stretch().Object.Add(new Label
    {
        FontSize = FontSize,
        HorizontalAlignment = HorizontalAlignment.Left,
        VerticalAlignment = wraps ? VerticalAlignment.Top : VerticalAlignment.Middle,
        WordWrap = wraps,
    });

    private void FitManyLines(Scrollbar scrollbar, Transform field)
    {
        (TextsContainer.AnchorMin, TextsContainer.AnchorMax) = (Anchor.BottomLeft, Anchor.TopLeft);
        // Anchored to bottom and top, the height is relative: -2 * 15 = -30 makes the container 70
        // high in a viewport of 100. The width stays until UpdateTextsContainerWidth sets it.
        TextsContainer.SizeDelta = TextsContainer.SizeDelta with { Y = -2 * ClassicMultilineKorvaTextBox.BottomMargin };
        // BuildScrollbar creates the track without a parent, so it joins the box only here.
        scrollbar.Transform.SetParent(field);
    }
}
