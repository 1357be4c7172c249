namespace LocalServer.Protocol;

/// <summary>One decoded name and value of a request form.</summary>
public readonly record struct FormField(string Name, string Value);
