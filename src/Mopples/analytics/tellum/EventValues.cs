namespace ValmoranFramework.Tellum;

/// <summary>An event's named values, in the order they are sent: texts, ints, floats and date-times.</summary>
public sealed class EventValues : OrderedDictionary<string, object>;
