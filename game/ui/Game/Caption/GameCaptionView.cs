/*
 * Shows a text that fades in and out through a canvas group. Params must be set before Init, which
 * takes the font style and colour through the theme lookup. DisplayText and HideText both start by
 * killing the view's running tweens, so the latest call wins over a fade in progress.
 */
using Korva.Components;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The line of tutorial text under the board. It starts hidden.</summary>
public sealed class GameCaptionView : ViewT<ParamViewGameCaption, GameCaptionView.IGameCaptionViewEvents>,
    ITemplated<GameCaptionView>
{
    /// <summary>The caption reports nothing.</summary>
    public interface IGameCaptionViewEvents : IViewTEvents;

    public static Template<GameCaptionView> Template { get; } = new(nameof(GameCaptionView), Build);

    public required Label Text { get; init; }

    private CanvasGroup Fader => EnsureCanvasGroup();

    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(GameCaptionView));

    public override void Init()
    {
        base.Init();
        Fader.Alpha = 0;
        Text.SetFontStyle(Theme.GetString(Params.FontStyle, "fontStyle"));
        Text.Color = Theme.GetColor(Params.Color, "text");
    }

    public override void SetLayout()
    {
        // With the default ratio of 0.29, a view 100 high allows a font size of up to 29.
        Text.FontSizeMax = RectTransform.Height() * Params.FontSizeHeightRatio;
        base.SetLayout();
    }

    /// <summary>When animated, a text that is showing fades out before the new one fades in.</summary>
    public void DisplayText(string text, bool animated)
    {
        Tweens.Kill(this);
        if (!animated)
        {
            (Text.Text, Fader.Alpha) = (text, 1);
            return;
        }

        var sequence = Tweens.Sequence(this);
        // After the kill the alpha may lie between 0 and 1, and what is left still fades out
        // first. A hidden caption skips this step, so its text starts to appear at once.
        if (Fader.Alpha != 0)
            sequence.Append(Fader.TweenAlpha(0, Params.HideDuration));
        // The text changes inside the sequence, so the old one is invisible by then.
        sequence.AppendCallback(() => Text.Text = text).Append(Fader.TweenAlpha(1, Params.ShowDuration));
    }

    public void HideText(bool animated)
    {
        Tweens.Kill(this);
        // Bound to the view so that a later Tweens.Kill(this) stops this fade too.
        if (animated)
            Fader.TweenAlpha(0, Params.HideDuration).BoundTo(this);
        else
            Fader.Alpha = 0;
    }

    private static GameCaptionView Build()
    {
        var root = SceneObject.CreateRect(nameof(GameCaptionView));
        var text = UIBuild.Stretched("Text", root).AddFillingLabel();
        (text.WordWrap, text.LineSpacing) = (true, 0.92f);
        return root.Add(new GameCaptionView { Text = text });
    }
}
