/*
 * Builds the object tree of a house ad's view in code, for the template to use. A dark root that
 * fills its parent holds the video container, with the picture inside it, and then the timer. The
 * tree starts unfinished: SetLayout sets the margins, PlayVideo shows the timer, and FitPicture
 * sizes and enables the picture once there is a texture.
 */
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Engine.Video;
using Korva.Utility;

namespace Korva.Ad;

public sealed partial class AdView : ITemplated<AdView>
{
    private const float TimerSize = 36;
    private const float TimerRightMargin = 15;

    // The shipped clips have this colour at their edges.
    private static readonly Color s_night = Color.Hex(0x0A0E22);

    public static Template<AdView> Template { get; } = new(nameof(AdView), Build);

    private static AdView Build()
    {
        var root = SceneObject.CreateRect(nameof(AdView)).RectTransform.Stretch();
        root.Object.Add(new RawImage { Color = s_night });
        var container = Stretched("VideoContainer", root);
        var picture = SceneObject.CreateRect("Picture", container.Transform);

        var timer = SceneObject.CreateRect("Timer", root);
        // The negative x moves the dial inwards from the right edge. The top offset stays 0 until
        // SetLayout adds the safe area.
        timer.RectTransform.Pin(Anchor.TopRight, new Vector2(TimerSize), new Vector2(-TimerRightMargin, 0));
        timer.Add(new Image { Sprite = Sprite.Load("ads/timer-dial") });
        timer.SetActive(false);

        // The ring is in filled mode because UpdateTimer drives its FillAmount: 3 seconds left of
        // 12 gives 0.25.
        return root.Object.Add(new AdView
        {
            VideoContainer = container.RectTransform,
            Picture = picture.Add(new RawImage { Enabled = false }),
            Timer = timer.RectTransform,
            TimerRing = Stretched("Ring", timer.Transform)
                .Add(new Image { Sprite = Sprite.Load("ads/timer-ring"), Mode = ImageMode.Filled }),
            TimerLabel = Stretched("Label", timer.Transform).Add(new Label { Font = Font.Black, FontSize = 17 }),
            VideoPlayer = root.Object.Add<VideoPlayer>(),
            TouchDetector = root.Object.Add<TouchDetector>(),
        });
    }

    private static SceneObject Stretched(string name, Transform parent) =>
        SceneObject.CreateRect(name, parent).RectTransform.Stretch().Object;
}
