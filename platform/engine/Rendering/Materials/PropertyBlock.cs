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
        if (!exists || entry.Buffer.Length < values.Length)
            entry.Buffer = new float[values.Length];
        values.CopyTo(entry.Buffer);
        entry.Length = values.Length;
    }

    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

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

    private protected void CopyFrom(PropertyBlock source)
    {
        foreach (var name in source._numbers.Keys)
            SetFloats(name, source.GetFloats(name));
        foreach (var (name, texture) in source._textures)
            SetTexture(name, texture);
    }
}
