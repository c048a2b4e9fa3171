using Zorvik.Engine.Scene;

namespace Zorvik.Engine.UI;

/// <summary>Keeps everything below its element inside the element's rectangle: drawn and hit only there.</summary>
/// <remarks>Clipping is to the element's screen bounds, so it suits elements that are not rotated. Masks inside masks clip to both.</remarks>
public sealed class RectMask : Component;
