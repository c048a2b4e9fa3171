namespace Zorvik.Desktop.Hosting;

/// <summary>A monitor's place and size on the desktop, in screen pixels.</summary>
readonly record struct MonitorArea(int X, int Y, int Width, int Height);
