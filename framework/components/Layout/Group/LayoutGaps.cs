using static Korva.Components.LayoutGroupView;

namespace Korva.Components;

/// <summary>
/// The gaps of one layout of a group: gap k lies before object k, and the last one after the last object.
/// </summary>
internal sealed class LayoutGaps
{
    private readonly List<float> _fixedGaps = [];
    private readonly List<DynamicSpaceElement> _spaces = [];

    /// <summary>Starts every gap at its smallest size.</summary>
    public LayoutGaps(IEnumerable<Element> elements, float spacing)
    {
        var followsObject = false;
        foreach (var element in elements)
        {
            if (element is DynamicSpaceElement space)
            {
                (space.SpaceIndex, space.Size) = (_fixedGaps.Count, space.Data.SpaceMinSize);
                _spaces.Add(space);
            }

            if (element is ObjectElement)
                _fixedGaps.Add(followsObject ? spacing : 0);
            followsObject = element is ObjectElement;
        }
    }

    public float Total => _fixedGaps.Sum() + _spaces.Sum(space => space.Size);

    public float this[int objectIndex] =>
        _fixedGaps[objectIndex] + _spaces.Where(space => space.SpaceIndex == objectIndex).Sum(space => space.Size);

    /// <summary>
    /// Shares more room among the spaces by weight, within their bounds, and returns what they leave of it.
    /// </summary>
    public float ShareOut(float extraRoom)
    {
        var room = extraRoom + _spaces.Sum(space => space.Size);
        var open = new List<DynamicSpaceElement>(_spaces);
        // A space that reaches a bound keeps that size, and the others share the rest anew.
        while (Share(open, room) is { Count: > 0 } bounded)
        {
            room -= bounded.Sum(space => space.Size);
            open.RemoveAll(bounded.Contains);
        }

        return MathF.Max(0, room - open.Sum(space => space.Size));
    }

    /// <summary>Sizes the spaces and returns those whose share lay outside their bounds.</summary>
    private static List<DynamicSpaceElement> Share(List<DynamicSpaceElement> spaces, float room)
    {
        var weight = spaces.Sum(space => space.Data.SpaceWeight);
        var bounded = new List<DynamicSpaceElement>();
        foreach (var space in spaces)
        {
            var ideal = room * space.Data.SpaceWeight / weight;
            space.Size = MathF.Min(MathF.Max(ideal, space.Data.SpaceMinSize), space.Data.SpaceMaxSize);
            if (space.Size != ideal)
                bounded.Add(space);
        }

        return bounded;
    }
}
