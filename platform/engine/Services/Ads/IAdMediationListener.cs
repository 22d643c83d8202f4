namespace Korva.Engine.Services;

/// <summary>What the mediation reports: revenue on any thread, everything else on the main thread.</summary>
public interface IAdMediationListener
{
    void OnAdReport(AdReport report, MediatedFormat format, AdInfo info);
}

/// <summary>The things that can happen to a mediated ad.</summary>
public enum AdReport
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
    RevenuePaid,
}
