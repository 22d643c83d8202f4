using System.Text;

namespace Korva.Engine.Net;

/// <summary>Builds the body of a form request, and the headers that say how it is encoded.</summary>
public sealed class HttpForm
{
    private readonly List<string> _fields = [];

    public byte[] Data => Encoding.ASCII.GetBytes(string.Join('&', _fields));

    public IReadOnlyDictionary<string, string> Headers { get; } =
        new Dictionary<string, string> { ["Content-Type"] = "application/x-www-form-urlencoded" };

    public HttpForm AddField(string name, string value)
    {
        _fields.Add($"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}");
        return this;
    }
}
