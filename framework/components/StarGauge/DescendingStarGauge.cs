/*
 * Keeps a move count and shows the score left, which is the full score less the moves and not
 * below zero. Initialize comes first, as it sets the scores that the stars and the fill are
 * measured against. SetMove, AddMove and RemoveMove change the count and call ShowScore, which
 * either jumps to the new score or animates to it. Both ways store it in _shownScore, from which
 * SetLayout works out the fill again after a change of size. The slider's ValueChanged event keeps
 * the tag on the end of the fill.
 */
using System.Globalization;
using Korva.Engine.Tweening;
using Korva.Loc;
using Korva.UI;

namespace Korva.Components;

/// <summary>
/// A bar that starts full and falls a step with each move. Three stars stand on it at the scores below which they go
/// out, and a tag that shows the score rides on the end of the fill.
/// </summary>
public partial class DescendingStarGauge : UIView
{
    private const string GaugeValueId = "AnimateGaugeValue";
    private const string TagVisibilityId = "AnimateTagVisibility";
    private const string ShakeTagId = "AnimateShakeTag";
    private const float MoveDuration = 0.3f;
    private const float TagDuration = 0.2f;

    private GaugeData _gaugeData;
    /// <summary>
    /// The score on show, or the one an animation is heading for. It is kept apart from MoveCount
    /// because SetGaugeVisualScore and AnimateGaugeVisualScore can be called with another score.
    /// </summary>
    private int _shownScore;

    public bool ShowTagOnZeroScore { get; set; }
    public string TagFontStyle { get; init; } = "White";

    /// <summary>The main colour last given to <see cref="SetAspect"/>.</summary>
    public Color Color { get; private set; } = Color.Black;

    public int MoveCount { get; private set; }
    public int ErrorCount { get; private set; }

    /// <summary>The score.</summary>
    public int RemainingMoves => Math.Max(_gaugeData.MaxScore - MoveCount, 0);

    /// <summary>
    /// The most moves that still keep each number of stars. With a full score of 30 and a third
    /// star at 10, 20 moves leave the star lit and the 21st puts it out.
    /// </summary>
    public int MoveCount3Stars => _gaugeData.MaxScore - _gaugeData.Star3Score;
    public int MoveCount2Stars => _gaugeData.MaxScore - _gaugeData.Star2Score;
    public int MoveCount1Stars => _gaugeData.MaxScore - _gaugeData.Star1Score;
    public int MoveCount0Stars => _gaugeData.MaxScore;

    private bool IsTagWanted => _shownScore > 0 || ShowTagOnZeroScore;

    public override void Init()
    {
        base.Init();
        TagText.SetFontStyle(TagFontStyle);
        // Moves the tag whenever the slider reports a new value, so the animations need to drive
        // the slider alone.
        Slider.ValueChanged += PlaceTag;
    }

    public virtual void Initialize(int target3StarMoveCount, float starLossMultiplier) =>
        Initialize(new GaugeData(target3StarMoveCount, starLossMultiplier));

    public virtual void Initialize(int star1Value, int star2Value, int star3Value, int maxValue) =>
        Initialize(new GaugeData(star1Value, star2Value, star3Value, maxValue));

    /// <summary>Shows the full score at once. The error count is kept.</summary>
    public virtual void Initialize(GaugeData gaugeData)
    {
        _gaugeData = gaugeData;
        MoveCount = 0;
        SetGaugeVisualScore(RemainingMoves);
        // Puts the tag in place even when the fill's value has not just changed.
        Slider.RaiseValueChanged();
    }

    public virtual void SetAspect(Color text, Color topOblong, Color bottomOblong)
    {
        Color = text;
        (InnerGaugeOblong.TopColor, InnerGaugeOblong.BottomColor) = (topOblong, bottomOblong);
        (TagBackground.WhiteColor, TagBackground.BlackColor) = (topOblong, bottomOblong);
        foreach (var star in Stars)
            star.SetColor(text, topOblong, bottomOblong);
    }

    /// <summary>
    /// Takes the total number of moves, where AddMove and RemoveMove take a difference.
    /// </summary>
    public virtual void SetMove(int value, bool animated)
    {
        MoveCount = value;
        ShowScore(animated);
    }

    public virtual void SetError(int value) => ErrorCount = value;

    public virtual void AddMove(int count, bool error)
    {
        MoveCount += count;
        ShowScore(animated: true);
        if (error)
            ErrorCount++;

        // Runs after the count, the errors and the score animation are up to date, so an override
        // can read or build on them.
        ScoreDecreaseAnimation(error);
    }

    /// <summary>
    /// Gives moves back but leaves ErrorCount as it is. The increase hook runs before the score
    /// changes on screen, and not at all without animation.
    /// </summary>
    public virtual void RemoveMove(int count, bool animated)
    {
        MoveCount -= count;
        if (animated)
            ScoreIncreaseAnimation();

        ShowScore(animated);
    }

    /// <summary>
    /// This hook and the next do nothing here; a subclass can override them to add effects of its
    /// own.
    /// </summary>
    public virtual void ScoreIncreaseAnimation() { }

    public virtual void ScoreDecreaseAnimation(bool error) { }

    /// <inheritdoc cref="IScoreComponentEvents.GetStarCount"/>
    public int GetStarCount() => RemainingMoves switch
    {
        var score when score > _gaugeData.Star3Score => 4,
        var score when score == _gaugeData.Star3Score => 3,
        var score when score >= _gaugeData.Star2Score => 2,
        var score when score >= _gaugeData.Star1Score => 1,
        _ => 0,
    };

    public void SetGaugeVisualScore(int score)
    {
        // A move still animating would otherwise carry on and end on its own score.
        Tweens.Kill(this, GaugeValueId);
        // Set before the rest, because the stars, the tag's visibility, its text and the fill are
        // all worked out from it.
        _shownScore = Math.Max(score, 0);
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].SetVisibility(_shownScore >= _gaugeData.StarScore(i));

        TagCanvasGroup.Alpha = IsTagWanted ? 1 : 0;
        TagContainer.LocalScale = TagScale(IsTagWanted);
        WriteTag();
        Slider.Value = ScoreToGaugeValue(_shownScore);
    }

    /// <summary>Moves the fill, then updates the tag. An animation still running jumps to its end first.</summary>
    public Sequence AnimateGaugeVisualScore(int score, float sliderMoveDuration)
    {
        Tweens.Kill(this, GaugeValueId, complete: true);
        _shownScore = Math.Max(score, 0);
        // The stars start to change at once, while the tag keeps its old number until the fill has
        // arrived.
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].AnimateVisibility(_shownScore >= _gaugeData.StarScore(i));

        var target = ScoreToGaugeValue(_shownScore);
        return Tweens.Sequence(this, GaugeValueId)
            .Append(Tweens.To(() => Slider.Value, value => Slider.Value = value, target, sliderMoveDuration))
            .AppendCallback(WriteTag)
            .Append(AnimateTagVisibility(IsTagWanted));
    }

    public virtual Sequence AnimateTagVisibility(bool visible)
    {
        // Finishes an earlier fade first, so that the new one starts from a settled scale and
        // alpha. Within a score animation this happens while the sequence is being built, not when
        // its turn comes.
        Tweens.Kill(TagContainer, TagVisibilityId, complete: true);
        return Tweens.Sequence(TagContainer, TagVisibilityId)
            .Append(TagContainer.TweenScale(TagScale(visible), TagDuration))
            .Join(TagCanvasGroup.TweenAlpha(visible ? 1 : 0, TagDuration));
    }

    /// <summary>
    /// Swings out for a quarter of the time, across for half and back for a quarter, which covers
    /// equal angles in equal times: 0.4 seconds split into 0.1, 0.2 and 0.1.
    /// </summary>
    public Sequence ShakeTag(float angle, float duration)
    {
        Tweens.Kill(this, ShakeTagId, complete: true);
        return Tweens.Sequence(this, ShakeTagId)
            .Append(TagContainer.TweenLocalRotation(-angle, duration / 4))
            .Append(TagContainer.TweenLocalRotation(angle, duration / 2))
            .Append(TagContainer.TweenLocalRotation(0, duration / 4))
            .LinkedTo(TagContainer.Object);
    }

    public virtual void KillCurrentTween()
    {
        // The gauge, the tag and each star own their tweens separately, so each is stopped in
        // turn. Nothing is moved to its end, so the caller has to set a score afterwards.
        Tweens.Kill(this);
        Tweens.Kill(TagContainer);
        foreach (var star in Stars)
            Tweens.Kill(star);
    }

    private static Vector2 TagScale(bool visible) => new(visible ? 1 : 0.01f);

    private void ShowScore(bool animated)
    {
        if (animated)
            AnimateGaugeVisualScore(RemainingMoves, MoveDuration);
        else
            SetGaugeVisualScore(RemainingMoves);
    }

    private void WriteTag() => TagText.Text = _shownScore.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scores at or above which each star is lit, and the full score.</summary>
    public readonly record struct GaugeData(int Star1Score, int Star2Score, int Star3Score, int MaxScore)
    {
        /// <summary>Three stars last for the target; each further share of it, at least a move, costs one.</summary>
        public GaugeData(int target3StarMoveCount, float starLossMultiplier) : this(0, 0, 0, 0)
        {
            // A target of 20 and a multiplier of 0.25 give steps of 5: second star at 5, third at
            // 10, full score 30. Star1Score stays 0, so the first star never goes out. Halves
            // round to the even number, so 2.5 gives 2, and a step of 0 is raised to 1.
            Star2Score = Math.Max(1, (int)MathF.Round(target3StarMoveCount * starLossMultiplier));
            Star3Score = 2 * Star2Score;
            MaxScore = target3StarMoveCount + Star3Score;
        }

        /// <summary>
        /// An index other than 0 or 1 gets the third star's score.
        /// </summary>
        internal int StarScore(int starIndex) => starIndex switch
        {
            0 => Star1Score,
            1 => Star2Score,
            _ => Star3Score,
        };
    }
}
