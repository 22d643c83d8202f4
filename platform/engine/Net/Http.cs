using Korva.Engine.Timing;

namespace Korva.Engine.Net;

/// <summary>Sends requests through the host's transport, with time-outs that run on the host's clock.</summary>
public static class Http
{
    /// <summary>A game that has been given no analytics address counts as offline.</summary>
    public static bool IsReachable =>
        ServiceSettings.Current.AnalyticsUrl is { Length: > 0 } url && Transport.CanReach(url);

    private static IHttpTransport Transport => Host.Current.Services.Http;

    /// <summary>Like <see cref="IsReachable"/>, except that the support address needs no other to be set.</summary>
    public static bool CanReach(string url) =>
        url is { Length: > 0 } && url == ServiceSettings.Current.SupportUrl ? Transport.CanReach(url) : IsReachable;

    /// <summary>Calls back exactly once, on the main thread, in a later frame.</summary>
    public static void Send(HttpRequest request, Action<HttpResponse> onFinished) =>
        Routine.Start(Exchange(request, onFinished));

    private static IEnumerable<Wait> Exchange(HttpRequest request, Action<HttpResponse> onFinished)
    {
        using var cancellation = new CancellationTokenSource();
        var deadline = Clock.UnscaledTime + request.TimeoutSeconds;
        var answer = Transport.SendAsync(request, cancellation.Token);
        yield return Wait.Until(() => answer.IsCompleted || Clock.UnscaledTime >= deadline);

        if (answer.IsCompleted)
        {
            onFinished(answer.Result);
            yield break;
        }

        cancellation.Cancel();
        onFinished(HttpResponse.Failed(HttpOutcome.TimedOut, $"no answer within {request.TimeoutSeconds} s"));
    }
}
