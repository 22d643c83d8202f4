/*
 * Turns the titled text box into one of many lines by handing a scrollbar to TextBoxParts, which
 * then wraps the texts and makes the input multiline. The scrollbar is hidden at layout and shown
 * only while the input's view overflows, which is checked again on each text change and each move
 * of the scrollbar.
 */
using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Components;

/// <summary>A titled text box of many lines, with a scrollbar while they overflow.</summary>
public sealed class ClassicMultilineKorvaTextBox : ClassicKorvaTextBox, ITemplated<ClassicMultilineKorvaTextBox>
{
    public const float BottomMargin = 15;

    public static new Template<ClassicMultilineKorvaTextBox> Template { get; } =
        new(nameof(ClassicMultilineKorvaTextBox), Build);

    public required Scrollbar Scrollbar { get; init; }

    public new ClassicMultilineKorvaTextBoxData Data => (ClassicMultilineKorvaTextBoxData)base.Data;

    /// <summary>
    /// Fixed, because the text is stretched along with the field here, so its height is no measure
    /// for the margin.
    /// </summary>
    public override float HorizontalMargin => 15;

    public override void SetLayout()
    {
        base.SetLayout();
        // Replaces the base's padding, which leaves no room at the top and bottom for lines that
        // scroll.
        Parts.RectMask.Padding = new Insets(HorizontalMargin, BottomMargin, 0, BottomMargin);
        Parts.ErrorIcon.RectTransform.MoveToBottomMargin(BottomMargin);
        Scrollbar.Object.SetActive(false);
    }

    /// <summary>
    /// The value is not used: only the overflow decides.
    /// </summary>
    public void UpdateScrollbar(float value) => Scrollbar.Object.SetActive(Input.View.Overflows);

    protected override void OnTextChange()
    {
        // A text can come to fit, or stop fitting, while the scrollbar stays at its top.
        UpdateScrollbar(Scrollbar.Value);
        base.OnTextChange();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        Scrollbar.ValueChanged += UpdateScrollbar;
    }

    private static ClassicMultilineKorvaTextBox Build()
    {
        // Built first, since TextBoxParts chooses its layout by the scrollbar and moves it into
        // the field.
        var scrollbar = BuildScrollbar();
        var parts = new TextBoxParts(scrollbar);
        return parts.Root.Object.Add(new ClassicMultilineKorvaTextBox
        {
            Parts = parts,
            Title = parts.AddTitle(),
            ErrorOutline = parts.AddErrorOutline(),
            Scrollbar = scrollbar,
        });
    }

    private static Scrollbar BuildScrollbar()
    {
        // Once the anchors below span the parent's height, -24 is relative to it: a field 100 high
        // gets a track of 76.
        var track = SceneObject.CreateRect("Scrollbar").RectTransform.Pin(Anchor.Right, new Vector2(15, -24));
        (track.AnchorMin, track.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        track.Object.Add(new Image { Color = Color.Clear });

        // The insets leave a bar 15 - 4 - 7 = 4 wide in the track.
        var handle = SceneObject.CreateRect("Handle", track).RectTransform.Stretch(new Insets(4, 0, 7, 0));
        handle.Object.Add(new Image
        {
            Sprite = Sprite.Load("forms/scroll-handle"),
            Mode = ImageMode.Sliced,
            Color = Color.Hex(0xA9B2DA),
        });
        return track.Object.Add(new Scrollbar { Handle = handle, Direction = ScrollbarDirection.TopToBottom });
    }
}
