namespace Zorvik.Engine.Scene;

/// <summary>Marks a component field that a template copy leaves empty (native handles, caches).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DoNotCopyAttribute : Attribute;
