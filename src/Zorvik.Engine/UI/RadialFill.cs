namespace Zorvik.Engine.UI;

/// <summary>The shown part of a radially filled image: a sector about the image's centre.</summary>
/// <remarks>Degrees are clockwise on screen with 0 pointing right; a negative sweep runs anticlockwise.</remarks>
public readonly record struct RadialFill(float StartDegrees, float SweepDegrees);
