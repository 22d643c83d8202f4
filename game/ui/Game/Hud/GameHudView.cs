/*
 * Shows which level is played and lays out the title, the subtitle and the gauge. Init sets the
 * sprites and applies the level held in the dynamic parameters. UpdateLevelData later stores a new
 * level and changes texts and colours only, so a call to SetLayout has to follow, as in
 * SortController.Launch. The stored level also decides there whether the gauge shows and where the
 * title stands.
 */
using System.Globalization;
using Korva.Components;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The level's title, the mark of a hard level, and the star gauge on the levels that have one.</summary>
public sealed partial class GameHudView
    : ViewTDyn<ParamViewGameHud, GameHudView.GameHudViewDynamicParams, GameHudView.IGameHudViewEvents>
{
    private const float SideContainerWidth = 40;
    /// <summary>
    /// The room beside the text, both ends together, as a share of the plaque's height: a title 60
    /// high keeps 33 free.
    /// </summary>
    private const float TitleSideRoomRatio = 0.55f;
    private const float SubTitleSideRoomRatio = 0.6f;

    /// <summary>The look of the title.</summary>
    public enum LevelDifficulty
    {
        /// <summary>
        /// The value in a default LevelData, by which UpdateLevelData knows that no level has been
        /// set.
        /// </summary>
        None = 0,
        Normal = 1,
        Hard = 2,
    }

    /// <summary>The HUD reports nothing.</summary>
    public interface IGameHudViewEvents : IViewTEvents;

    public required RectTransform CatButtonContainer { get; init; }
    public required RectTransform LeaderboardButtonContainer { get; init; }
    public required RectTransform CenterContainer { get; init; }
    public required DescendingStarGaugeT StargGauge { get; init; }
    public required HudPlaque Title { get; init; }
    public required HudPlaque SubTitle { get; init; }
    public required Image TitleOutline { get; init; }
    public required CanvasGroup TitleOutlineCanvasGroup { get; init; }
    public required CanvasGroup SubTitleCanvasGroup { get; init; }

    /// <summary>The keepers of the two plates and of the outline.</summary>
    public required IReadOnlyList<UILayoutHorizontal3SlicePPUM> SliceKeepers { get; init; }

    private ThemeLookup Theme => new(this, Params.CustomizeId, nameof(GameHudView));

    /// <summary>
    /// The unlocking level itself has the gauge. SortController.CountStars draws the same line,
    /// giving full stars below it, so the two have to change together.
    /// </summary>
    private bool HasStarGauge => DynamicParams.LevelData is { LevelType: Level.Types.Classic, LevelNumber: var number }
        && number >= GameFlowManager.GetStarGaugeUnlockedLevelNumber();

    public override void Init()
    {
        base.Init();
        Title.Background.Sprite = Theme.GetSprite(Params.TitleBackground, "levelTitle_background");
        TitleOutline.Sprite = Theme.GetSprite(Params.Outline, "levelOutline");
        SubTitle.Background.Sprite = Theme.GetSprite(Params.SubTitleBackground, "levelSubTitle_background");
        // The plates have their sprites by now; keep this after the three assignments above.
        foreach (var keeper in SliceKeepers)
            keeper.Init();
        UpdateLevelData(DynamicParams.LevelData);
    }

    /// <summary>
    /// The order matters: the centre's width is set before its size is read, and the keepers
    /// compute last, when the plates' containers have their new sizes.
    /// </summary>
    public override void SetLayout()
    {
        CatButtonContainer.SetWidth(SideContainerWidth);
        LeaderboardButtonContainer.SetWidth(SideContainerWidth);
        // At a total width of 360 and a spacing of 0, the centre gets 360 - 2 * 40 = 280.
        CenterContainer.SetWidth(
            RectTransform.Width() - 2 * (SideContainerWidth + Params.CenterContainerHorizontalSpacing));
        PlaceTitleAndGauge(CenterContainer.Size());
        foreach (var keeper in SliceKeepers)
            keeper.ComputeLayout();
        base.SetLayout();
    }

    /// <summary>Plates and gauge follow at the next layout. A level without a difficulty changes nothing.</summary>
    public void UpdateLevelData(LevelData data)
    {
        if (data.LevelDifficulty == LevelDifficulty.None)
            return;

        // HasStarGauge reads the level from here at the next layout.
        DynamicParams.LevelData = data;
        var isHard = data.LevelDifficulty == LevelDifficulty.Hard;
        if (isHard)
            ApplyHardLook();
        else
            ApplyNormalLook();
        // The subtitle and the outline are hidden by alpha alone. They stay active and are still
        // laid out on a normal level.
        TitleOutlineCanvasGroup.Alpha = SubTitleCanvasGroup.Alpha = isHard ? 1 : 0;

        // Only special levels have a text of their own; other types fall back to TitleText.
        var key = data.LevelType == Level.Types.Special ? Params.TitleTextSpecial : Params.TitleText;
        Title.Text.Text = key.Localized(data.LevelNumber.ToString(CultureInfo.InvariantCulture));
    }

    private void ApplyNormalLook()
    {
        Title.Text.SetFontStyle(Theme.GetString(Params.TitleFontStyleNormal, "levelTitle_fontStyle_normal"));
        Title.Text.Color = Theme.GetColor(Params.TitleColorNormal, "levelTitle_normal");
    }

    /// <summary>
    /// Also fills in the subtitle and the outline. ApplyNormalLook leaves those as they were, since
    /// they are invisible then.
    /// </summary>
    private void ApplyHardLook()
    {
        Title.Text.SetFontStyle(Theme.GetString(Params.TitleFontStyleHard, "levelTitle_fontStyle_hard"));
        Title.Text.Color = Theme.GetColor(Params.TitleColorHard, "levelTitle_hard");
        SubTitle.Text.SetFontStyle(Theme.GetString(Params.SubTitleFontStyleHard, "levelSubTitle_fontStyle_hard"));
        SubTitle.Text.Color = Theme.GetColor(Params.SubTitleColorHard, "levelSubTitle_hard");
        SubTitle.Text.Text = Params.SubTitleTextHard.Localized();
        SubTitle.Background.Color = TitleOutline.Color = Theme.GetColor(Params.OutlineColorHard, "levelOutline_hard");
    }

    /// <summary>
    /// With a room of 280 by 100 and the default parameters, the title is 50 high, the subtitle 21,
    /// and the gauge 20 high and min(280, 20 * 13) = 260 wide.
    /// </summary>
    private void PlaceTitleAndGauge(Vector2 room)
    {
        var titleHeight = room.Y * Params.TitleHeightRatio;
        Title.Fit(titleHeight, TitleSideRoomRatio, room.X);
        // The title must be fitted first, as its final width limits the subtitle: a title 200 wide
        // and 50 high allows 175.
        SubTitle.Fit(
            titleHeight * Params.SubTitleHeightRatio, SubTitleSideRoomRatio, Title.Container.Width() - titleHeight / 2);

        var gaugeHeight = room.Y * Params.StarGaugeHeightRatio;
        StargGauge.RectTransform.SetSize(MathF.Min(room.X, gaugeHeight * Params.StarGaugeWidthRatio), gaugeHeight);
        StargGauge.Object.SetActive(HasStarGauge);
        // In a room 100 high, a title of 50 moves up by 25 to clear the gauge at the bottom, or
        // down by 25 when there is no gauge.
        Title.Container.LocalPosition = new Vector2(0, (room.Y - titleHeight) / (HasStarGauge ? 2 : -2));
    }

    /// <summary>The level that the HUD tells of.</summary>
    public readonly record struct LevelData(Level.Types LevelType, int LevelNumber, LevelDifficulty LevelDifficulty);

    /// <summary>The level that is being shown.</summary>
    public sealed class GameHudViewDynamicParams : DynamicParams
    {
        /// <summary>
        /// Until UpdateLevelData accepts a level this holds the default, whose difficulty is None.
        /// </summary>
        public LevelData LevelData { get; set; }
    }
}
