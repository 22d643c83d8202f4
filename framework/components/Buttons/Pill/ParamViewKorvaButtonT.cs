namespace Korva.Components;

/// <summary>The parameters of a <see cref="KorvaButtonT"/>.</summary>
public sealed record ParamViewKorvaButtonT : ParamViewKorvaButtonTBase
{
    public static ParamViewKorvaButtonT Default =>
        Pill<ParamViewKorvaButtonT>(nameof(KorvaButtonT), Color.Hex(0x7493FF), Color.Hex(0x4157DC));
}
