using Zorvik.Engine.Scene;

namespace Zorvik.Game;

/// <summary>Marks a scene object; it has no data or behaviour of its own.</summary>
public sealed class ObjModels : Component;
