namespace Mopples;

/// <summary>Marks a field that authoring tools may show but not change. It has no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
