using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.Content.Models;

/// <summary>How to make one model's template: its baked mesh, characteristic colour, price and collider.</summary>
public sealed record ModelRecipe(string Model, MeshData Mesh, Color ObjColor, int Price, ColliderHint Collider);

/// <summary>The collider shape a template gets; Hull is built from the mesh's convex hull points.</summary>
public enum ColliderKind { Hull, Box, Sphere, Capsule, Cylinder }

/// <summary>A collider fitted to the mesh: Box and Hull carry full side lengths; capsules and cylinders stand along Y.</summary>
public sealed record ColliderHint(ColliderKind Kind, Vector3 Size);  // Size: box extents / (radius, height, 0)
