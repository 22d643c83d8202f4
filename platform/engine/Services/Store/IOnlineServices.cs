namespace Korva.Engine.Services;

/// <summary>The platform's own online services, which are started once for a named environment.</summary>
public interface IOnlineServices
{
    /// <summary>Faults when the services cannot start.</summary>
    Task Initialize(string? environmentName);
}
