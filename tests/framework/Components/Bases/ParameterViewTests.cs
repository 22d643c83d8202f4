/*
 * Checks when nested parameter views are set up and what they fall back on without run-time
 * parameters. CreateInstance hands the new view to a callback before initialising it, and the
 * first test uses that moment to give the inner Shelf its parameters through SetupSubInstance.
 * Panel and Shelf are small views made to nest: the Panel template builds a Shelf below its own
 * root.
 */
using Korva.Components;
using Korva.Engine.UI;

namespace Korva.Framework.Tests.Components.Bases;

public sealed class ParameterViewTests
{
    private static readonly ParamView s_parameters = new();

    [Fact]
    public void The_views_inside_a_new_view_are_set_up_before_any_is_initialised()
    {
        using var host = new TestHost();
        var (handler, given) = (new Handler(), new DynamicParams());

        var panel = Panel.CreateInstance(Panel.Template, s_parameters, null, handler, view =>
        {
            Assert.Same(s_parameters, view.Params);
            Shelf.SetupSubInstance(view.Shelf, s_parameters, given, handler);
            Assert.False(view.Initialized || view.Shelf.Initialized);
        });

        // Only the panel was created here, so this shows that creating the outer view also
        // initialises the one inside it, with what the callback supplied.
        Assert.True(panel.Shelf.Initialized);
        Assert.Same(given, panel.Shelf.DynamicParams);
        Assert.Same(handler, panel.Shelf.EventsHandler);
    }

    [Fact]
    public void Without_run_time_parameters_views_share_a_default_and_a_collection_has_none()
    {
        using var host = new TestHost();

        var first = Panel.CreateInstance(Panel.Template, s_parameters, null, null);
        var second = Panel.CreateInstance(Panel.Template, s_parameters, null, null);
        var shelf = Shelf.CreateInstance(Shelf.Template, s_parameters, null, null);

        Assert.NotNull(first.DynamicParams);
        Assert.Same(first.DynamicParams, second.DynamicParams);
        Assert.Null(shelf.DynamicParams);
        Assert.Same(s_parameters, shelf.Params);
    }

    private sealed class Handler : IViewTEvents;

    private sealed class Shelf : CollectionViewTDyn<ParamView, DynamicParams, IViewTEvents>
    {
        public static Template<Shelf> Template { get; } =
            new(nameof(Shelf), () => UIBuild.Stretched(nameof(Shelf)).Add<Shelf>());
    }

    private sealed class Panel : ViewTDyn<ParamView, DynamicParams, IViewTEvents>
    {
        /// <summary>
        /// The shelf is instantiated before the panel is added, because Shelf is a required member
        /// and must be given in the object initialiser.
        /// </summary>
        public static Template<Panel> Template { get; } = new(nameof(Panel), () =>
        {
            var root = UIBuild.Stretched(nameof(Panel));
            return root.Add(new Panel { Shelf = Shelf.Template.Instantiate(root.Transform) });
        });

        public required Shelf Shelf { get; init; }
    }
}
