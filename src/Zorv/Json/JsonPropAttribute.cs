namespace Zorv.Json;

/// <summary>Marks a member as stored in JSON. It is documentation only: the writer takes every public member.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class JsonPropAttribute : Attribute;
