using System.Buffers;
using System.Text.Json;

namespace Korva.Engine.Storage;

/// <summary>
/// Writes JSON into the buffers that the <see cref="SaveWriter"/> lends, through one writer that is made once, so that
/// a save leaves next to nothing for the collector. Safe to use from any thread.
/// </summary>
public sealed class JsonSnapshot(JsonWriterOptions options = default)
{
    private readonly Utf8JsonWriter _json = new(Stream.Null, options);

    /// <param name="write">Writes <paramref name="value"/>; a static lambda keeps the call free of garbage.</param>
    public void Write<T>(IBufferWriter<byte> bytes, T value, Action<Utf8JsonWriter, T> write)
    {
        lock (_json)
        {
            _json.Reset(bytes);
            write(_json, value);
            _json.Flush();
        }
    }
}
