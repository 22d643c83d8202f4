namespace Korva.Engine.Rendering;

/// <summary>A texture to draw into before it is shown. Its pixels live on the device alone.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, TextureFormat.Rgba, []);
