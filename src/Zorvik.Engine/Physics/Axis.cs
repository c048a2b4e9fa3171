namespace Zorvik.Engine.Physics;

/// <summary>A local axis of an object; the length axis of capsules and cylinders.</summary>
public enum Axis { X, Y, Z }
