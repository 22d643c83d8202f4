namespace Korva.Engine;

/// <summary>What the engine asks of the machine around it. Each service defaults to a form that does nothing.</summary>
public sealed record PlatformServices
{
}
