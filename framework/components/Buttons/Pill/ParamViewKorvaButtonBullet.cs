/*
 * Adds the badge's switch to the pill settings; the default preset is green and leaves the badge
 * hidden.
 */
namespace Korva.Components;

/// <summary>The parameters of a <see cref="KorvaButtonBullet"/>.</summary>
public sealed record ParamViewKorvaButtonBullet : ParamViewKorvaButtonTBase
{
    public static ParamViewKorvaButtonBullet Default =>
        Pill<ParamViewKorvaButtonBullet>(nameof(KorvaButtonBullet), Color.Hex(0x4FDC94), Color.Hex(0x129A68));

    public bool EnableBullet { get; init; }
}
