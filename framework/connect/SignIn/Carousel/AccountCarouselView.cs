/*
 * Joins a paging row of tiles to the dots under it. The number of dots comes from the row's data
 * source, while SetData supplies their colours, so both must be set before SetLayout, which
 * reloads the row. A reload makes new dots in the off colour; UpdateDot then lights the one for
 * the page shown.
 */
using Korva.Engine.UI;
using Korva.UI;

namespace Korva.Connect;

/// <summary>A row of tiles that is turned a page at a time, with a dot for each under it.</summary>
public sealed class AccountCarouselView : UIView, ITemplated<AccountCarouselView>
{
    private const float TileSpacing = 10;

    private readonly List<CarouselDot> _carouselDots = [];
    private AccountCarouselData _accountCarouselData;
    private int _currentActiveDotIndex;

    public static Template<AccountCarouselView> Template { get; } = new(nameof(AccountCarouselView), Build);

    public required AccountCarouselCollectionView Collection { get; init; }
    public required RectTransform DotsContainer { get; init; }
    public required Template<CarouselDot> DotTemplate { get; init; }

    public float CarouselTileHeight { get; set; }
    public IReadOnlyList<CarouselDot> CarouselDots => _carouselDots;

    /// <summary>
    /// Only stores the data: dots that already exist keep their colours until the next reset or
    /// UpdateDot.
    /// </summary>
    public void SetData(AccountCarouselData data) => _accountCarouselData = data;

    public void SetCollectionDataSource(IUICollectionViewDataSource source) => Collection.DataSource = source;

    public void SetCollectionEventDelegate(IUICollectionViewDelegate listener) => Collection.EventDelegate = listener;

    public void SetCarouselPadding(float paddingX) =>
        Collection.SetPadding(new Insets((int)paddingX, 0, (int)paddingX, 0));

    public override void SetLayout()
    {
        Collection.SetLineSpacing(TileSpacing);
        ReloadCollection();
    }

    public void ReloadCollection()
    {
        // Without a data source the count is 0, which removes the dots.
        ResetDots(Collection.DataSource?.NumberOfItemsInSection(Collection, 0) ?? 0);
        Collection.Reload();
    }

    public void ResetDots(int dotCount)
    {
        _carouselDots.ForEach(dot => dot.Object.Destroy());
        _carouselDots.Clear();
        var size = DotsContainer.Height();
        for (var i = 0; i < dotCount; i++)
        {
            var dot = DotTemplate.Instantiate(DotsContainer);
            // Centres lie two dot sizes apart, symmetrical about the middle: three dots of size 8
            // stand at -16, 0 and 16.
            dot.RectTransform.Pin(Anchor.Center, new Vector2(size), new Vector2((2 * i + 1 - dotCount) * size, 0));
            dot.Image.Color = _accountCarouselData.DotsColorOff;
            _carouselDots.Add(dot);
        }
    }

    public void UpdateDot(int activeIndex)
    {
        // A reset keeps the last index but may leave fewer dots, so the old dot is dimmed only if
        // it still exists.
        if (_currentActiveDotIndex < _carouselDots.Count)
            _carouselDots[_currentActiveDotIndex].Image.Color = _accountCarouselData.DotsColorOff;
        // The index must be below the number of dots. Lighting comes after dimming, so repeating
        // the current index leaves its dot lit.
        _carouselDots[activeIndex].Image.Color = _accountCarouselData.DotsColorOn;
        _currentActiveDotIndex = activeIndex;
    }

    private static AccountCarouselView Build()
    {
        var root = UIBuild.Stretched("Carousel");
        var collection = AccountCarouselCollectionView.Template.Instantiate(root.Transform);

        // The carousel is as wide as the popup, but its tiles must not slide over the rim of the card.
        const float rim = AccountSheet.CardInset + 3;
        // Cuts off 10 + 3 = 13 on the left and on the right, and nothing above or below.
        collection.Mask.Padding = new Insets(rim, 0, rim, 0);
        return root.Add(new AccountCarouselView
        {
            Collection = collection,
            DotsContainer = UIBuild.Pinned("Dots", root, Anchor.Bottom, new(0, 8), new(0, -11)).RectTransform,
            DotTemplate = CarouselDot.Template,
        });
    }
}
