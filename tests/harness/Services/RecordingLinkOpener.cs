using Korva.Engine.Services;

namespace Korva.Harness;

/// <summary>Notes the addresses that would have been opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(Uri address) => Opened.Add(address.AbsoluteUri);
}
