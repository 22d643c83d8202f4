/*
 * Runs one button in two modes, picked by the data's Type: a toggle flips _isOn at each click,
 * while a push button sinks on press, rises on release and runs its action on click. Init hooks up
 * the button's events, SetData stores the data and sets the first look, and SetLayout reads the
 * stored size and text, so new data needs a layout after it. Both modes describe their appearance
 * as a Look, which Apply sets directly and AnimateTo reaches through tweens.
 */
using Korva.Components;
using Korva.Engine.Rendering;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A square toggle or push button that sinks into its bed, with an optional label under it.</summary>
public sealed class ToggleButtonView : UIView, ITemplated<ToggleButtonView>
{
    private const float Duration = 0.2f;
    private const float SunkenScale = 0.97f;
    private const float LabelGap = 5;

    private ToggleButtonData _data;
    private bool _isOn;

    public static Template<ToggleButtonView> Template { get; } = new(nameof(ToggleButtonView), Build);

    public required RectTransform ButtonContainer { get; init; }
    public required BetterButton Button { get; init; }
    public required Image Background { get; init; }
    public required ImageGradient ImageGradient { get; init; }
    public required Image EmbossOn { get; init; }
    public required Image EmbossOff { get; init; }
    public required Image IconOn { get; init; }
    public required Image IconOff { get; init; }
    public required Label Text { get; init; }

    /// <summary>
    /// Setting this goes through SetToggleState, so unlike a click it neither starts a tween nor
    /// calls ToggleAction.
    /// </summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetToggleState(value);
    }

    private bool IsPushButton => _data.Type == ToggleButtonType.BUTTON;

    public override void Init()
    {
        base.Init();
        Button.OnDown += OnDown;
        Button.OnUp += OnUp;
        Button.OnClick += OnClick;
        Text.SetLocalizedContent(FontStyle.Colored);
        Text.Text = "parameters";
    }

    public void SetData(ToggleButtonData data)
    {
        _data = data;
        // A blank text leaves the label's old content in place, which stays out of sight because
        // SetLayout turns the label off.
        if (data is { HasText: true, Text: { } key })
        {
            Text.Text = key.Localized();
            Text.FontSize = Text.FontSizeMax = data.TextMaxSize;
            Text.FontSizeMin = data.TextMinSize;
        }

        if (IsPushButton)
        {
            // A push button uses IconOff for its icon, because its looks keep Lit at 0, which
            // makes IconOff opaque and IconOn fully transparent.
            IconOff.Sprite = data.IconButton;
            InitButton();
            return;
        }

        (IconOn.Sprite, IconOff.Sprite) = (data.IconToggleOn, data.IconToggleOff);
        SetToggleState(data.InitialToggleValue);
    }

    public override void SetLayout()
    {
        var side = _data.ButtonSize;
        ButtonContainer.SetSize(side, side);
        Text.Object.SetActive(_data.HasText);
        // PlaceLabel runs only when there is a text. A button of 64 with a label 20 high makes the
        // view 64 + 5 + 20 = 89 tall; the view's width stays 64 even where the label is wider.
        RectTransform.SetSize(side, _data.HasText ? side + LabelGap + PlaceLabel() : side);
    }

    /// <summary>Shows the state at once, and runs no action.</summary>
    public void SetToggleState(bool isOn)
    {
        _isOn = isOn;
        Apply(Look.OfToggle(isOn));
    }

    public void InitButton() => Apply(Look.OfPushButton(isPressed: false));

    /// <summary>
    /// Toggles ignore press and release, and animate only in OnClick.
    /// </summary>
    public void OnDown()
    {
        if (IsPushButton)
            PressButtonAnimation();
    }

    public void OnUp()
    {
        if (IsPushButton)
            ReleaseButtonAnimation();
    }

    public void OnClick()
    {
        if (IsPushButton)
        {
            _data.ButtonAction?.Invoke();
            return;
        }

        // The new state is stored before the action runs, so a ToggleAction that reads IsOn sees
        // the same value it was passed.
        _isOn = !_isOn;
        ToggleButtonAnimation(_isOn);
        _data.ToggleAction?.Invoke(_isOn);
    }

    public void ToggleButtonAnimation(bool isOn) => AnimateTo(Look.OfToggle(isOn));

    public void PressButtonAnimation() => AnimateTo(Look.OfPushButton(isPressed: true));

    public void ReleaseButtonAnimation() => AnimateTo(Look.OfPushButton(isPressed: false));

    private static ToggleButtonView Build()
    {
        var root = SceneObject.CreateRect(nameof(ToggleButtonView));
        var container = UIBuild.Pinned("ButtonContainer", root, Anchor.Top, new Vector2(64));
        var face = UIBuild.Stretched("Button", container);
        var secondary = ThemeRole.Secondary.Live();
        return root.Add(new ToggleButtonView
        {
            ButtonContainer = container.RectTransform,
            Background = face.Add(new Image { Sprite = Sprite.Load("widgets/key") }),
            ImageGradient = face.Add(new ImageGradient
            {
                BlackColor = secondary,
                WhiteColor = Color.Lerp(secondary, Color.White, 0.25f),
            }),
            Button = face.Add(new BetterButton { ScaleOnTouch = false }),
            EmbossOn = face.AddDecoration("EmbossOn", Sprite.Load("widgets/key-sunken")),
            EmbossOff = face.AddDecoration("EmbossOff", Sprite.Load("widgets/key-raised")),
            IconOn = AddIcon("IconOn", face),
            IconOff = AddIcon("IconOff", face),
            Text = UIBuild.Pinned("Text", root, Anchor.Top, Vector2.Zero)
                .Add(new Label { Color = ThemeRole.Text.Live(), WordWrap = true, IsHitTarget = false }),
        });
    }

    private static Image AddIcon(string name, SceneObject face) => face
        .AddShare(name, new Vector2(0.2f), new Vector2(0.8f))
        .Add(new Image { Color = ThemeRole.SecondaryText.Live(), PreserveAspect = true });

    /// <summary>Returns the label's height.</summary>
    private float PlaceLabel()
    {
        var rect = Text.RectTransform;
        // The label wraps, so its width has to be set before its preferred height is read.
        rect.SetWidth(_data.ButtonSize + _data.TextAdditionalWidth);
        Text.AutoSize = false;
        rect.SetHeight(Text.PreferredHeight);
        Text.AutoSize = true;
        rect.MoveUnder(ButtonContainer, LabelGap);
        return rect.Height();
    }

    private void Apply(Look look)
    {
        (EmbossOn.Alpha, EmbossOff.Alpha) = (look.Sunken, 1 - look.Sunken);
        (IconOn.Alpha, IconOff.Alpha) = (look.Lit, 1 - look.Lit);
        IconOn.Transform.LocalScale = IconOff.Transform.LocalScale = look.IconScale;
    }

    private void AnimateTo(Look look)
    {
        // ButtonContainer is the key of the running sequence. Killing that one first keeps a quick
        // release from competing with a press that is still animating the same alphas and scales.
        Tweens.Kill(ButtonContainer);
        // Join makes all six tweens run together, so the whole change takes 0.2 seconds, and Apply
        // then sets the exact end values.
        Tweens.Sequence(ButtonContainer)
            .Append(EmbossOn.TweenAlpha(look.Sunken, Duration))
            .Join(EmbossOff.TweenAlpha(1 - look.Sunken, Duration))
            .Join(IconOn.TweenAlpha(look.Lit, Duration))
            .Join(IconOff.TweenAlpha(1 - look.Lit, Duration))
            .Join(IconOn.Transform.TweenScale(look.IconScale, Duration))
            .Join(IconOff.Transform.TweenScale(look.IconScale, Duration))
            .OnComplete(() => Apply(look));
    }

    /// <summary>The opacities of the sunken emboss and of the "on" icon; their twins take the rest.</summary>
    private readonly record struct Look(float Sunken, float Lit)
    {
        /// <summary>
        /// Both icons shrink to 0.97 whenever the button is sunken, so the scale follows from
        /// Sunken and needs no field of its own.
        /// </summary>
        public Vector2 IconScale => new(Sunken > 0 ? SunkenScale : 1);

        /// <summary>
        /// Off is the default value, with Sunken and Lit at 0: the raised emboss and IconOff are
        /// opaque, and their twins are transparent.
        /// </summary>
        public static Look OfToggle(bool isOn) => isOn ? new Look(1, 1) : default;

        public static Look OfPushButton(bool isPressed) => new(isPressed ? 1 : 0, 0);
    }
}
