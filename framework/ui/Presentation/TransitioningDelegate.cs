namespace Korva.UI;

/// <summary>Lets a controller choose how it is presented.</summary>
public interface TransitioningDelegate
{
    /// <summary>The presentation controller to use, or none for the plain one.</summary>
    PresentationController? PresentationController(UIViewController presented, UIViewController presenting);
}
