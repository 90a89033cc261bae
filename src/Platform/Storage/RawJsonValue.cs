namespace Platform.Storage;

/// <summary>A stored value of a kind the store does not handle (a nested object, a bool, a number no int or float
/// holds as written): kept as its JSON text and written back as it was.</summary>
public sealed record RawJsonValue(string Json);
