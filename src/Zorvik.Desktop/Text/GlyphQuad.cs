using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Text;

/// <summary>Where one character goes: its rectangle at the drawn size (origin at the line's top left) and its atlas source.</summary>
readonly record struct GlyphQuad(Vector2 Position, Vector2 Size, Rectangle Source);
