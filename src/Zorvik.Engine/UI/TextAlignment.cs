namespace Zorvik.Engine.UI;

/// <summary>Where the lines of a label sit across its box.</summary>
public enum HorizontalAlignment { Left, Center, Right }

/// <summary>Where the block of lines of a label sits from top to bottom of its box.</summary>
public enum VerticalAlignment { Top, Middle, Bottom }
