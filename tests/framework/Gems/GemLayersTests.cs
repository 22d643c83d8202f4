using Korva.Engine.Rendering;
using Korva.Engine.UI;
using Korva.Gems;

namespace Korva.Framework.Tests.Gems;

/// <summary>The device gets a gem's full-size layers only where a gem is drawn large enough to show them.</summary>
public sealed class GemLayersTests
{
    // Around the width at which the gem shader starts to sample the full size: 55.7 of the layers' 128 pixels.
    private static readonly float[] s_boardSizes = [30, 50, 54, 58, 70, 120];

    [Fact]
    public void Gems_of_every_size_and_kind_look_as_they_do_with_the_full_size_uploaded_at_once()
    {
        var spared = Draw(ShowGemsOfEverySize, fullSizeAtOnce: false);
        var full = Draw(ShowGemsOfEverySize, fullSizeAtOnce: true);

        Assert.True(IsSame(spared.Picture, full.Picture));
        Assert.Equal([true, true, false, false, false, false, false], spared.SparesFullSize);
    }

    [Fact]
    public void A_gem_that_grows_after_its_layers_were_uploaded_looks_as_it_does_with_the_full_size_at_once()
    {
        var spared = Draw(GrowAGem, fullSizeAtOnce: false);
        var full = Draw(GrowAGem, fullSizeAtOnce: true);

        Assert.True(IsSame(spared.Picture, full.Picture));
        Assert.Equal([false, true, true, true, true, true, true], spared.SparesFullSize);
    }

    /// <summary>A gem of its own at each board size, and one in a canvas as large as a birth gem.</summary>
    private static void ShowGemsOfEverySize(TestHost host, Transform board, IReadOnlyList<string> ids)
    {
        foreach (var (i, size) in s_boardSizes.Index())
            board.AddGem(ids[i], new Vector2(-150 + i % 3 * 120, 250 - i / 3 * 130), size);
        var canvas = SceneObject.CreateRect("Canvas").Add<Canvas>().Transform;
        var birthGem = Gem.Instantiate(ids[^1], canvas);
        (birthGem.Transform.Position, birthGem.EnableSparkle) = (new Vector2(0, -250), false);
        birthGem.SetSize(96, 96);
        host.Advance(1);
    }

    /// <summary>A gem drawn small, then at twice the size from which the full size counts.</summary>
    private static void GrowAGem(TestHost host, Transform board, IReadOnlyList<string> ids)
    {
        var gem = board.AddGem(ids[0], size: 40);
        host.Advance(0.5f);
        host.Capture();
        gem.SetSize(120, 120);
        host.Advance(0.5f);
    }

    private static (Picture Picture, bool[] SparesFullSize) Draw(
        Action<TestHost, Transform, IReadOnlyList<string>> show, bool fullSizeAtOnce)
    {
        using var host = new TestHost();
        host.EnableDrawing(density: 1);
        var board = host.StageGems();
        var ids = GemDB.Instance.GemIDsInPack("pellar").Take(s_boardSizes.Length + 1).ToList();
        var layers = ids.Select(id => GemDB.GetGemTexture2DArray(id)!).ToList();
        if (fullSizeAtOnce)
            layers.ForEach(texture => texture.NeedFullSize());

        show(host, board, ids);

        var picture = host.Capture();
        Assert.Empty(host.Problems);
        return (picture, [.. layers.Select(texture => texture.SparesFullSize)]);
    }

    private static bool IsSame(Picture a, Picture b) =>
        (a.Width, a.Height) == (b.Width, b.Height)
        && Enumerable.Range(0, a.Width * a.Height).All(i => a[i % a.Width, i / a.Width] == b[i % a.Width, i / a.Width]);
}
