using System.Runtime.InteropServices;

namespace Korva.Engine.Rendering;

/// <summary>
/// Values for a shader's uniforms, by name. Setting one copies it, and allocates only the first time. A uniform that
/// nobody has set is zero, or white if it is a texture.
/// </summary>
public class PropertyBlock
{
    private readonly Dictionary<string, (float[] Buffer, int Length)> _numbers = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, int> _changedAt = [];

    /// <summary>Counts the changes to the values, so that a picture drawn with them can tell when it is out of date.</summary>
    internal int Version { get; private set; }

    public void SetFloat(string name, float value) => SetFloats(name, [value]);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => SetVectors(name, [value]);

    /// <summary>The shader sees the colour with straight alpha.</summary>
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public void SetVectors(string name, ReadOnlySpan<Vector4> values) =>
        SetFloats(name, MemoryMarshal.Cast<Vector4, float>(values));

    public void SetFloats(string name, ReadOnlySpan<float> values)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_numbers, name, out var exists);
        // Values set again each frame as they were must not make a picture drawn with them look out of date.
        if (exists && values.SequenceEqual(entry.Buffer.AsSpan(0, entry.Length)))
            return;

        if (!exists || entry.Buffer.Length < values.Length)
            entry.Buffer = new float[values.Length];
        values.CopyTo(entry.Buffer);
        entry.Length = values.Length;
        NoteChange(name);
    }

    public void SetTexture(string name, Texture? texture)
    {
        if (_textures.TryGetValue(name, out var current) && current == texture)
            return;

        _textures[name] = texture;
        NoteChange(name);
    }

    public float GetFloat(string name) => GetFloats(name) is [var first, ..] ? first : 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public Vector4 GetVector(string name) => GetVectors(name) is [var first, ..] ? first : default;

    public ReadOnlySpan<Vector4> GetVectors(string name) => MemoryMarshal.Cast<float, Vector4>(GetFloats(name));

    /// <summary>The numbers under a name, whichever way they were set; empty when there are none.</summary>
    public ReadOnlySpan<float> GetFloats(string name) =>
        _numbers.TryGetValue(name, out var entry) ? entry.Buffer.AsSpan(0, entry.Length) : [];

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void Clear()
    {
        _numbers.Clear();
        _textures.Clear();
        Version++;
    }

    /// <summary>Whether a value has this name, be it numbers or a texture.</summary>
    internal bool Has(string name) => _numbers.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>The <see cref="Version"/> at which a value was last set, or 0 for one that never was.</summary>
    internal int VersionOf(string name) => _changedAt.GetValueOrDefault(name);

    /// <summary>
    /// Grows whenever a value or the pixels of one of its textures change: the versions only ever grow, so their sum
    /// does too.
    /// </summary>
    internal long ContentVersion()
    {
        long version = Version;
        foreach (var texture in _textures.Values)
            version += texture?.Version ?? 0;
        return version;
    }

    internal bool HasValuesOf(PropertyBlock other)
    {
        if (_numbers.Count != other._numbers.Count || _textures.Count != other._textures.Count)
            return false;

        foreach (var (name, (buffer, length)) in _numbers)
        {
            if (!other._numbers.ContainsKey(name) || !other.GetFloats(name).SequenceEqual(buffer.AsSpan(0, length)))
                return false;
        }

        foreach (var (name, texture) in _textures)
        {
            if (!other._textures.TryGetValue(name, out var others) || others != texture)
                return false;
        }

        return true;
    }

    private void NoteChange(string name) => _changedAt[name] = ++Version;

    private protected void CopyFrom(PropertyBlock source)
    {
        foreach (var name in source._numbers.Keys)
            SetFloats(name, source.GetFloats(name));
        foreach (var (name, texture) in source._textures)
            SetTexture(name, texture);
    }
}
