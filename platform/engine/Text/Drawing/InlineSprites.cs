using Korva.Engine.Rendering;

namespace Korva.Engine.Text;

/// <summary>The pictures that a sprite tag sets into a line, by index. Lengths are in ems.</summary>
internal static class InlineSprites
{
    public const float Advance = 1.12f;

    private static readonly string[] s_names = ["icons/coin"];

    /// <summary>Where a picture lies around the pen, y up: level with the middle of the digits.</summary>
    public static Rect Bounds => new(0.06f, -0.15f, 1, 1);

    public static bool Has(int index) => index >= 0 && index < s_names.Length;

    public static Sprite Get(int index) => Host.State<State>().Sprites[index];

    private sealed class State
    {
        public Sprite[] Sprites { get; } = [.. s_names.Select(Sprite.Load)];
    }
}
