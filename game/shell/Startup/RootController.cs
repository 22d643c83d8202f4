using Korva.UI;

namespace Korva.Lumiva;

/// <summary>The bottom of the controller stack. It lives for the whole run, while game screens come and go on it.</summary>
public sealed class RootController : UIViewController;
