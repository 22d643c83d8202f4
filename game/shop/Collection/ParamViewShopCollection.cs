using Korva.Components;

namespace Korva.Lumiva;

/// <summary>The parameters of a <see cref="ShopCollectionView"/>, whose look is all in its template.</summary>
public sealed record ParamViewShopCollection : ParamView;
