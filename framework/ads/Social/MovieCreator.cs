using Korva.Engine.Rendering;

namespace Korva.Plugins;

/// <summary>What a recorder of shareable movies would be set up with. It records nothing itself.</summary>
public sealed class MovieCreator : Component
{
    public IMovieCreator? Creator { get; set; }
    public bool Recording { get; set; }
    public Camera? CaptureCamera { get; set; }
    public string PromptLabel { get; set; } = "";
    public string YesLabel { get; set; } = "";
    public string NoLabel { get; set; } = "";
}
