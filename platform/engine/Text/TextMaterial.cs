namespace Korva.Engine.Text;

/// <summary>
/// What is drawn behind a text's letters: an outline, a shadow or both. Lengths are fractions of the font size, so
/// one material suits every size. A font tag can name a material that the <see cref="FontLibrary"/> knows.
/// </summary>
public sealed record TextMaterial(string Name)
{
    public float OutlineWidth { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far the shadow lies from the letters, y up.</summary>
    public Vector2 ShadowOffset { get; init; }

    public float ShadowBlur { get; init; }

    /// <summary>The shadow of white letters. Darker letters cast a fainter one, which would only smudge them.</summary>
    public Color ShadowColor { get; init; }
}
