namespace Korva.Engine.Rendering;

/// <summary>A texture that is drawn into. Its pixels live on the device alone, and start transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, TextureFormat.Rgba, []);
