/*
 * Holds a ticked state and shows it by setting or fading the alpha of two overlaid groups. SetData
 * must come before layout, verification or a toggle, since these read Data, which throws until
 * then. Taps go through ToggleCheckbox and AnimateCheck, while code and layout use SetChecked;
 * both paths end in ChangeState, which sets the state, drops the error, redraws and calls
 * OnStateChange. Verify and GetPayload hand their work to the data's FieldDelegate.
 */
using Korva.Audio;
using Korva.Engine.Text;
using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>A box to tick, with a text beside it.</summary>
public class KorvaCheckbox : FormField, ITemplated<KorvaCheckbox>
{
    public const float UpdateVisualTransitionTime = 0.2f;

    private const string UpdateVisualId = "KorvaCheckboxUpdateVisual";

    private CheckboxData? _data;
    private bool _checked;

    public static Template<KorvaCheckbox> Template { get; } = new(nameof(KorvaCheckbox), Build);

    public required CheckboxParts Parts { get; init; }

    public string TickOnAudioID { get; set; } = "TickOn";

    public string TickOffAudioID { get; set; } = "TickOff";

    public CheckboxData Data => _data ?? throw new InvalidOperationException($"'{Object}' has no data yet.");

    /// <summary>Setting this leaves the look as it is; <see cref="SetChecked"/> changes both.</summary>
    public bool Checked
    {
        get => _checked;
        set
        {
            // Setting the same value again, as each layout does through SetChecked, must not tell
            // the form that its payload changed.
            if (_checked == value)
                return;

            _checked = value;
            Delegate?.PayloadChanged();
        }
    }

    protected bool ErrorDetected { get; private set; }

    public static void SetDefaultFontMaterials(Font? textFontAsset, TextMaterial? textFontMaterial) =>
        DefaultFieldFonts.Current.Checkbox = new FieldFont(textFontAsset, textFontMaterial);

    public void SetTextFontMaterials(Font fontAsset, TextMaterial? fontMaterial) =>
        new FieldFont(fontAsset, fontMaterial).ApplyTo(Parts.Text);

    public override void Init()
    {
        // A box that has been put into another view is initialised again with that view.
        if (!Initialized)
            RegisterEvents();

        DefaultFieldFonts.Current.Checkbox.ApplyAsDefaultTo(Parts.Text);
        base.Init();
    }

    public virtual void SetData(CheckboxData data)
    {
        _data = data;
        // This changes the state but not the look, which catches up when SetLayout calls
        // SetChecked.
        Checked = data.DefaultChecked;
        Parts.Text.Color = data.TextColor;
        Parts.Text.SetLocalizedContent(data.TextLocKey);
    }

    public override void SetLayout()
    {
        var (check, text) = (Parts.CheckContainer, Parts.Text.RectTransform);
        // In a field 320 wide with a box of 24 and the default margin of 17, room is 279. A text
        // that prefers 100 keeps it, and centring puts the box at 89.5. One that prefers 400 is
        // cut to 279 and wraps, which leaves the box at 0.
        var room = RectTransform.Width() - check.Width() - Data.TextMargin;
        var textWidth = Math.Min(Parts.Text.PreferredWidth, room);
        check.MoveToLeftMargin(Data.CenteredInComponent ? (room - textWidth) / 2 : 0);
        text.SetWidth(textWidth);
        // Read after the width is set, because the height of a wrapped text depends on it. The
        // box's height is the minimum.
        text.SetHeight(Math.Max(Parts.Text.PreferredHeight, check.Height()));
        text.MoveRight(check, Data.TextMargin);
        SetChecked(Checked);
        RectTransform.ExpandHeightUnderChild(text);
    }

    public override bool Verify(out string error, bool silent)
    {
        // A silent check still records its result, so a later redraw can show an error that was
        // not drawn now.
        ErrorDetected = !Data.FieldDelegate.Verify(this, out error);
        if (!silent)
            UpdateVisualAnimated();

        return !ErrorDetected;
    }

    public override string GetPayload() => Data.FieldDelegate.GetPayload(this);

    /// <summary>
    /// The message is not used here: the field just remembers that it is in error and redraws.
    /// </summary>
    public override void SetError(string error)
    {
        ErrorDetected = true;
        UpdateVisualAnimated();
    }

    public override void Clear() => SetChecked(Data.DefaultChecked);

    public void SetChecked(bool isChecked) => ChangeState(isChecked, UpdateVisual);

    public void AnimateCheck(bool isChecked, bool playSound)
    {
        // Asking for the present state logs a warning and stops before the sound, the redraw and
        // OnStateChange.
        if (Checked == isChecked)
        {
            EngineLog.Warning($"KorvaCheckbox AnimateCheck: We try to animate check but state is already {isChecked}");
            return;
        }

        if (playSound)
            AudioManager.Play(isChecked ? TickOnAudioID : TickOffAudioID);

        ChangeState(isChecked, UpdateVisualAnimated);
    }

    public virtual void ToggleCheckbox() => AnimateCheck(!Checked, playSound: true);

    protected virtual void UpdateVisual()
    {
        // A fade still running would go on changing the alphas after they are set here.
        Tweens.Kill(this, UpdateVisualId);
        Parts.OnDisplayGroup.Alpha = Checked ? 1 : 0;
        Parts.OffDisplayGroup.Alpha = Checked ? 0 : 1;
    }

    protected virtual void UpdateVisualAnimated()
    {
        Tweens.Kill(this, UpdateVisualId);
        Tweens.Sequence(this, UpdateVisualId)
            .Append(Parts.OnDisplayGroup.TweenAlpha(Checked ? 1 : 0, UpdateVisualTransitionTime))
            .Join(Parts.OffDisplayGroup.TweenAlpha(Checked ? 0 : 1, UpdateVisualTransitionTime));
    }

    protected virtual void RegisterEvents()
    {
        Parts.CheckButton.OnClick += ToggleCheckbox;
        Parts.TextButton.OnClick += () =>
        {
            // Read at each tap, so changing ClickOnText later takes effect without registering
            // again.
            if (Data.ClickOnText)
                ToggleCheckbox();
        };
    }

    /// <summary>
    /// Runs in full even if the state is unchanged: the error is dropped and OnStateChange is
    /// called, though the form gets no PayloadChanged. The callback comes last, so it sees the new
    /// state with the error cleared.
    /// </summary>
    private void ChangeState(bool isChecked, Action updateVisual)
    {
        // The form hears of the change before the error is dropped: it may verify silently, which detects one.
        Checked = isChecked;
        ErrorDetected = false;
        updateVisual();
        Data.OnStateChange?.Invoke();
    }

    private static KorvaCheckbox Build()
    {
        var parts = new CheckboxParts();
        CheckboxParts.AddPicture(parts.OffDisplayGroup, "forms/check-outline", UIPalette.Mist);
        CheckboxParts.AddPicture(parts.OnDisplayGroup, "forms/check-ticked", Color.White);
        return parts.Root.Object.Add(new KorvaCheckbox { Parts = parts });
    }
}
