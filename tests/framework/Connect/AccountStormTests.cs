/*
 * Plays a random visitor against the account screens: each of 16 rounds takes 25 steps of taps,
 * failures and pauses through Misbehave, then delivers the held answers and lets the transitions
 * run out. Only at that quiet point does the test compare the top screen with the input and the
 * navigation stack. The seed picks the random choices, so a failing case can be repeated.
 */
using Korva.Components;
using Korva.Connect;
using Korva.Framework.Tests.Gems;
using Korva.UI;

namespace Korva.Framework.Tests.Connect;

/// <summary>A player who taps whatever is in reach, while the back end answers late and often fails.</summary>
public sealed class AccountStormTests
{
    private static readonly float[] s_pauses = [0.02f, 0.1f, 0.28f, 1];

    private static readonly SignInError[] s_failures =
        [SignInError.Unknown, SignInError.Aborted, SignInError.NoInternetConnection];

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(18)]
    public void Whenever_things_settle_the_top_screen_has_the_input_and_the_navigation_knows_its_stack(int seed)
    {
        using var visit = new AccountVisit();
        visit.Host.StageGems();
        var random = new Random(seed);

        for (var round = 0; round < 16; round++)
        {
            for (var step = 0; step < 25; step++)
                Misbehave(visit, random);
            visit.BackEnd.Deliver();
            visit.Host.Advance(2.5f, frameLength: 0.05f);
            visit.Answer();
            // With no screen open there is nothing to compare, and TopScreen would throw on an
            // empty sequence.
            if (visit.Screens == "")
                continue;

            // Popups are presented without joining the navigation stack, so "Hub > Profile >
            // AlertPopup" must match a count of 2.
            Assert.Same(visit.TopScreen, UIViewController.Responsible);
            Assert.Equal(
                visit.Screens.Split(" > ").Count(name => !name.EndsWith("Popup", StringComparison.Ordinal)),
                KorvaConnectNavigationController.Instance.Controllers.Count);
        }

        Assert.NotEmpty(visit.BackEnd.Calls);
    }

    private static void Misbehave(AccountVisit visit, Random random)
    {
        if (UIViewController.Responsible == visit.Game)
            KorvaConnectNavigationController.PresentOn(visit.Game);

        // Fields other than the email, names included, get the password, so a submitted form can
        // get as far as the back end.
        foreach (var (key, field) in SceneGraph.Current.FindAll<FormView>().SelectMany(view => view.Form.Fields))
            ((KorvaTextBox)field).Input.Text = key == "email" ? visit.BackEnd.Email : visit.BackEnd.Password;

        // The list pattern skips the tap when nothing is in reach, as indexing an empty list would
        // throw.
        if (SceneGraph.Current.FindAll<BetterButton>().Where(visit.Host.CanReach).ToList() is [_, ..] buttons)
            visit.Host.Click(buttons[random.Next(buttons.Count)]);

        if (random.Next(12) == 0)
            visit.BackEnd.Failures.Enqueue((int)s_failures[random.Next(s_failures.Length)]);
        if (random.Next(3) == 0)
            visit.BackEnd.Deliver();
        visit.Host.Advance(s_pauses[random.Next(s_pauses.Length)], frameLength: 0.05f);
    }
}
