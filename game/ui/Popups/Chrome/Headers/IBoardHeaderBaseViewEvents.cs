using Korva.Components;

namespace Korva.Lumiva;

/// <summary>A header as such has nothing to report.</summary>
public interface IBoardHeaderBaseViewEvents : IViewTEvents;
