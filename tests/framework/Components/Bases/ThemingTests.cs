/*
 * Checks how a themed value is found in the banks registered with CustomizeIdManager. A
 * CustomizeId holds an own id and a fallback id, and the property name is joined to an id with a
 * dot to form the key. Both tests register the same static bank and the theory never removes it,
 * so they rely on a new TestHost starting without banks.
 */
using Korva.Components;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class ThemingTests
{
    private static readonly CustomizeIdBank s_bank = new()
    {
        StringOverrides =
        [
            new("own", "Title.style"),
            new("shared", "TextView.style"),
            new("", "Blank.style"),
            new("bare", "Bare"),
        ],
        ColorOverrides = [new(Color.White, "Title.style")],
    };

    /// <summary>
    /// Case counts here, so title misses Title.style and takes shared from TextView.style. Blank
    /// finds an empty string, which is still a value. Bare with no property is looked up without a
    /// dot, and an empty own id skips the fallback as well.
    /// </summary>
    [Theory]
    [InlineData("Title", "style", "own")]
    [InlineData("Other", "style", "shared")]
    [InlineData("title", "style", "shared")]
    [InlineData("Blank", "style", "")]
    [InlineData("Bare", "", "bare")]
    [InlineData("Title", "unknown", "default")]
    [InlineData("", "style", "default")]
    public void A_value_comes_from_the_own_id_then_the_fallback_then_the_default(
        string id, string property, string expected)
    {
        using var host = new TestHost();
        CustomizeIdManager.AddBank(s_bank);
        var element = new SceneObject("element").Add(new CustomizeId(id, "TextView"));

        Assert.Equal(expected, CustomizeId.GetString(element, "default", property));
    }

    [Fact]
    public void A_bank_cannot_be_added_twice_and_leaves_nothing_behind()
    {
        using var host = new TestHost();
        var element = new SceneObject("element").Add(new CustomizeId("Title", "TextView"));
        CustomizeIdManager.AddBank(s_bank);
        Assert.Equal(Color.White, CustomizeId.GetColor(element, Color.Black, "style"));
        Assert.Throws<ArgumentException>(() => CustomizeIdManager.AddBank(s_bank));

        CustomizeIdManager.RemoveBank(s_bank);

        Assert.Equal(Color.Black, CustomizeId.GetColor(element, Color.Black, "style"));
        // Removing the bank leaves its contents alone, and its own lookup ignores case, unlike the
        // one through a CustomizeId.
        Assert.Equal("own", s_bank.GetStringOverride("TITLE.style"));
    }
}
