/*
 * Shows one theme record at a time in a grid cell that is reused for other records. Init must run
 * before SetLayout, because it stores the slice multipliers that SetLayout scales from. Assigning
 * Data runs RefreshData, which fills in the picture, name and price and ends in SetCellType, where
 * the record's type decides which parts are visible.
 */
using Korva.Engine.Text;
using Korva.Engine.UI;
using Korva.Loc;
using Korva.UI;

namespace Korva.Lumiva;

/// <summary>A theme in the shop's grid: its picture and name, with its price or the mark of the theme in use.</summary>
public sealed partial class ShopCell : UICollectionViewCell, ITemplated<ShopCell>
{
    public const float WidthHeightRatio = 1.76f;
    public const float BaseHeight = 206;
    public const float NoCoinTextHorizontalPaddingRatio = 0.315f;
    public const float SelectedMarkerSizeRatio = 0.175f;
    public const float SelectedMarkerMarginRatio = 0.039f;

    private float _baseBackgroundMaskPPUM;
    private float _baseOutlinePPUM;

    public required Image BackgroundMask { get; init; }
    public required Image Background { get; init; }

    /// <summary>Hides the mask's jagged edge.</summary>
    public required Image Rim { get; init; }

    public required Image Outline { get; init; }
    public required RectTransform NameTag { get; init; }
    public required Label NameText { get; init; }
    public required RectTransform BuyButton { get; init; }
    public required Label BuyButtonText { get; init; }
    public required RectTransform NoCoinContainer { get; init; }
    public required RectTransform NoCoinOblong { get; init; }
    public required Label NoCoinText { get; init; }
    public required RectTransform SelectedMarker { get; init; }

    /// <summary>
    /// Setting the same record again still refreshes the cell. The initial empty record goes
    /// straight to the backing field, so it triggers no refresh while the cell is being
    /// constructed.
    /// </summary>
    public ShopCellData Data
    {
        get;
        set
        {
            field = value;
            RefreshData();
        }
    } = new();

    public override void Init()
    {
        base.Init();
        // Must be read before a layout has scaled them, or the scaling would be applied twice.
        _baseBackgroundMaskPPUM = BackgroundMask.PixelsPerUnitMultiplier;
        _baseOutlinePPUM = Outline.PixelsPerUnitMultiplier;
        NoCoinText.SetLocalizedContent("sort.themes.shop.coins.notenough", FontStyle.Colored);
        BuyButtonText.SetLocalizedContent(FontStyle.White);
    }

    public override void SetLayout()
    {
        // An oblong 48 high has a padding of 48 * 0.315 * 2 = 30.24, so a text 150 wide makes it
        // 180.24 wide. The limit on the text keeps the oblong within its container.
        var padding = NoCoinOblong.Height() * NoCoinTextHorizontalPaddingRatio * 2;
        var textWidth = MathF.Min(NoCoinText.PreferredWidth, NoCoinContainer.Width() - padding);
        NoCoinOblong.SetWidth(padding + textWidth);
        NoCoinText.RectTransform.SetWidth(textWidth);

        var height = RectTransform.Height();
        SelectedMarker.Resize(new Vector2(height * SelectedMarkerSizeRatio));
        SelectedMarker.MoveToBottomMargin(height * SelectedMarkerMarginRatio);
        SelectedMarker.MoveToRightMargin(height * SelectedMarkerMarginRatio);

        // A cell 206 high keeps the stored multiplier, and one 103 high gets half of it.
        BackgroundMask.PixelsPerUnitMultiplier = height * _baseBackgroundMaskPPUM / BaseHeight;
        Rim.PixelsPerUnitMultiplier = BackgroundMask.PixelsPerUnitMultiplier;
        Outline.PixelsPerUnitMultiplier = height * _baseOutlinePPUM / BaseHeight;
        base.SetLayout();
    }

    public void RefreshData()
    {
        Object.Name = Data.ThemeId;
        Background.Sprite = Data.BackgroundSprite;
        NameText.Text = $"sort.themes.name.{Data.ThemeId}".Localized();
        // The text must be set before it is measured. A name 80 wide in a tag 36 high gives a
        // width of 116.
        NameTag.SetWidth(NameText.PreferredWidth + NameTag.Height());
        BuyButtonText.Text = GameFlowManager.GetGoldCoinPriceText(Data.CoinCost);
        SetCellType(Data.Type);
    }

    /// <summary>
    /// Leaves Data as it is, so a later RefreshData goes back to the record's own type. An acquired
    /// theme shows neither the price nor the marks of selection.
    /// </summary>
    public void SetCellType(ShopCellData.Types type)
    {
        NoCoinOblong.Object.SetActive(false);
        BuyButton.Object.SetActive(type == ShopCellData.Types.Shop);
        Outline.Object.SetActive(type == ShopCellData.Types.Selected);
        SelectedMarker.Object.SetActive(type == ShopCellData.Types.Selected);
    }

    /// <summary>The marker stays until the cell is given a record again.</summary>
    public void ShowNotEnoughCoins() => NoCoinOblong.Object.SetActive(true);
}
