using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>A texture a sprite draws from; pictures rendered off-screen are stored upside down.</summary>
readonly record struct PictureTexture(Texture2D Texture, bool UpsideDown);
