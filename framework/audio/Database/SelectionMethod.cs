namespace Korva.Audio;

/// <summary>How an audio event with several clips chooses the next one.</summary>
public enum SelectionMethod
{
    Sequencial = 0,
    Random = 1,
    RandomExceptLast = 2,
    First = 3,
    AllAtOnce = 4,
}
